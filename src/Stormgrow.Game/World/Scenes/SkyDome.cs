using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.World.Scenes;

/// <summary>A gradient dome with a ring of low-poly clouds that turns slowly (one turn in four minutes).</summary>
public static class SkyDome
{
    public const float Radius = 240f;
    public const float TurnSeconds = 240f;

    public const int CloudCount = 14;

    /// <summary>
    /// The shell is one mesh; each cloud is its own child of the turning dome sharing one mesh, so the
    /// camera culls the clouds it cannot see and draws the rest in one instanced batch.
    /// </summary>
    public static GameObject Build(GameObject parent, Material sky)
    {
        var go = Node.Child(parent, "Sky");
        var dome = Node.Drawn(go, "Dome", DomeMesh, sky);
        var random = new Random(7);
        for (int i = 0; i < CloudCount; i++)
        {
            float a = i / (float)CloudCount * MathF.Tau + (float)random.NextDouble() * 0.3f;
            float d = Radius * (0.7f + (float)random.NextDouble() * 0.15f);
            var at = new Vector3(MathF.Cos(a) * d, 45f + (float)random.NextDouble() * 40f, MathF.Sin(a) * d);
            // The row runs along the ring, each puff long toward the centre.
            Node.Drawn(dome, "Cloud_" + (i + 1), CloudMesh, sky, at, new Vector3(0, -a * 57.3f - 90f, 0));
        }
        var clip = new AnimationClip("Turn", AnimationWrapMode.Loop);
        var keys = new Keyframe<Vector3>[5];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe<Vector3>(TurnSeconds * i / 4f, new Vector3(0, 90f * i, 0));
        clip.Rotation(dome.Name, keys);
        go.AddComponent<Animator>().AddState(clip);
        return go;
    }

    public static Mesh DomeMesh => MeshCache.Get("sky:dome", () =>
    {
        var top = Palette.Hex(0x5AAEF0);
        var horizon = Palette.Hex(0xCDEBFF);
        var shell = Lathe.Build("Sky", t => new Lathe.Ring(-20f + MathF.Sin(t * MathF.PI * 0.5f) * Radius * 0.6f, MathF.Cos(t * MathF.PI * 0.5f) * Radius + 1f, Vector2.Zero, 0f),
            8, 20, (t, u) => Color.Lerp(horizon, top, MathF.Pow(t, 0.7f)));
        // Seen from inside: turn the shell's faces inward.
        var idx = shell.Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3) (idx[i + 1], idx[i + 2]) = (idx[i + 2], idx[i + 1]);
        var normals = shell.Normals;
        for (int i = 0; i < normals.Length; i++) normals[i] = -normals[i];
        shell.MarkChanged();
        return shell;
    });

    /// <summary>Three white puffs in a row along x, the middle one a little higher, each long along z.</summary>
    public static Mesh CloudMesh => MeshCache.Get("sky:cloud", () =>
    {
        var parts = new List<MeshPart>();
        for (int k = 0; k < 3; k++)
            parts.Add(MeshPart.At(Unit.Sphere, new Vector3((k - 1) * 11f, k == 1 ? 4f : 0f, 0), Vector3.Zero, new Vector3(9f, 6f, 12f), Palette.White));
        return MeshFactory.Combine(parts, "Cloud");
    });
}
