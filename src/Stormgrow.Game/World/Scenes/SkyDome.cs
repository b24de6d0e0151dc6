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

    public static GameObject Build(GameObject parent, Material sky)
    {
        var go = Node.Child(parent, "Sky");
        var dome = Node.Drawn(go, "Dome", DomeMesh, sky);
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
        var parts = new List<MeshPart> { new(shell, Matrix4x4.Identity, Color.White) };
        var random = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.Tau + (float)random.NextDouble() * 0.3f;
            float d = Radius * (0.7f + (float)random.NextDouble() * 0.15f);
            var at = new Vector3(MathF.Cos(a) * d, 45f + (float)random.NextDouble() * 40f, MathF.Sin(a) * d);
            for (int k = 0; k < 3; k++)
            {
                var puff = at + new Vector3((k - 1) * 11f, k == 1 ? 4f : 0f, 0);
                parts.Add(MeshPart.At(Unit.Sphere, puff, new Vector3(0, -a * 57.3f, 0), new Vector3(12f, 6f, 9f), Palette.White));
            }
        }
        return MeshFactory.Combine(parts, "SkyDome");
    });
}
