using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>
/// Authoring aid on an item template: measures the widest horizontal footprint of its meshes and
/// derives the item level from it (every 1.5 units past 2 is one level more, up to 8).
/// </summary>
public sealed class MeshDiameterCalculator : Behaviour
{
    public bool drawGizmos { get; private set; } = true;
    private readonly Color gizmoColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public float diameter { get; private set; }
    public int level { get; set; }
    public Bounds[] meshBoundsArray { get; set; } = [];

    /// <summary>The level of a footprint: ≤2 → 1, ≤3.5 → 2, … ≤11 → 7, above → 8; not a number → 1.</summary>
    public static int LevelOfDiameter(float d)
    {
        if (float.IsNaN(d)) return 1;
        if (d <= 2f) return 1;
        if (d <= 3.5f) return 2;
        if (d <= 5f) return 3;
        if (d <= 6.5f) return 4;
        if (d <= 8f) return 5;
        if (d <= 9.5f) return 6;
        if (d <= 11f) return 7;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Item 的直径 {0} 属于最高等级", d));
        return 8;
    }

    public void CalculateDiameter()
    {
        var filters = GameObject.GetComponentsInChildren<MeshFilter>(false);
        if (filters.Length == 0)
        {
            Log.Warning("未找到任何MeshFilter组件");
            diameter = 0f;
            level = 1;
            meshBoundsArray = [];
            return;
        }
        var bounds = new List<Bounds>(filters.Length);
        foreach (var filter in filters)
        {
            var renderer = filter.GetComponent<MeshRenderer>();
            if (renderer != null) bounds.Add(renderer.Bounds);
            else if (filter.Mesh != null) bounds.Add(Footprint(filter.Transform, filter.Mesh.Bounds));
        }
        meshBoundsArray = bounds.ToArray();
        diameter = 0f;
        foreach (var b in meshBoundsArray) diameter = MathF.Max(diameter, MathF.Max(b.Size.X, b.Size.Z));
        level = LevelOfDiameter(diameter);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "物体 '{0}' 的直径: {1:F2} 单位，等级: {2}", GameObject.Name, diameter, level));
    }

    // A mesh drawn by nobody: its local box turned onto the ground plane by the object's transform.
    private static Bounds Footprint(Transform t, Bounds local)
    {
        var m = t.LocalToWorldMatrix;
        var centre = Vector3.Transform(local.Center, m);
        var a = Vector3.TransformNormal(new Vector3(local.Extents.X, 0f, 0f), m);
        var b = Vector3.TransformNormal(new Vector3(0f, 0f, local.Extents.Z), m);
        float width = MathF.Abs(a.X) + MathF.Abs(b.X);
        float depth = MathF.Abs(a.Z) + MathF.Abs(b.Z);
        return new Bounds(centre, new Vector3(width, local.Size.Y, depth));
    }
}
