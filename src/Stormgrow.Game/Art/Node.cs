/*
 * Builds scene objects for the art code: Child creates an object under a parent, Draw puts a mesh
 * and a material on an existing one, and Drawn runs the two in turn. Drawn leaves castShadow at
 * false, so a part that casts a shadow is made with Child and then Draw.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Art;

/// <summary>Small helpers that keep the template builders short.</summary>
public static class Node
{
    public static GameObject Child(GameObject parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so position and euler are read relative to the parent.
        go.Transform.LocalPosition = position;
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
        return go;
    }

    public static MeshRenderer Draw(GameObject go, Mesh mesh, Material material, bool castShadow = false)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.CastShadow = castShadow;
        return renderer;
    }

    public static GameObject Drawn(GameObject parent, string name, Mesh mesh, Material material, Vector3 position = default, Vector3 euler = default)
    {
        var go = Child(parent, name, position, euler);
        Draw(go, mesh, material);
        return go;
    }
}
