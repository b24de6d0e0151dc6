/*
 * Expands each particle into four vertices along the camera's right and up axes and queues them in
 * raylib's batch. DrawCamera calls DrawParticles with depth writing already off, and the method
 * relies on that, since it changes only culling and blending itself.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Renderer;

internal sealed partial class RaylibRenderer
{
    /// <summary>
    /// Camera-facing quads through raylib's batch, depth tested, not written. Systems go in their
    /// order; the batch is drawn only where the blend mode changes (raylib flushes it then), not
    /// after every system.
    /// </summary>
    private void DrawParticles(in CameraPass pass, IReadOnlyList<ParticleBatch> systems)
    {
        var right = pass.Right;
        var up = pass.Up;
        Rlgl.DisableBackfaceCulling();
        // Null until a system with quads turns up, so the first one always sets its blend mode,
        // and a list of empty systems sets none and counts no flush.
        bool? additive = null;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.Quads.Count == 0) continue;
            if (additive != system.Additive)
            {
                if (additive != null) Stats.AddBatchFlush();
                additive = system.Additive;
                RL.BeginBlendMode(system.Additive ? BlendMode.Additive : BlendMode.Alpha);
            }
            Rlgl.SetTexture(ParticleTexture.Handle.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var q in system.Quads)
            {
                // Size is the full edge, so size 2 puts the corners 1 along each axis from the
                // centre.
                float half = q.Size * 0.5f;
                var ax = right * half;
                var ay = up * half;
                var (r, g, b, a) = q.Color.ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                Vertex(q.Position - ax + ay, 0, 0);
                Vertex(q.Position - ax - ay, 0, 1);
                Vertex(q.Position + ax - ay, 1, 1);
                Vertex(q.Position + ax + ay, 1, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Stats.AddParticles(system.Quads.Count);
        }
        if (additive != null)
        {
            // Queued quads are drawn with the state at flush time, so this must come before
            // culling returns. EndBlendMode goes back to alpha, which after an alpha system is no
            // change and would flush nothing.
            Rlgl.DrawRenderBatchActive();
            RL.EndBlendMode();
            Stats.AddBatchFlush();
        }
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The coordinate must be set first: Vertex3f emits the vertex with the texture coordinate
        // and colour current at that moment.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
