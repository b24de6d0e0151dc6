using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Core;

public sealed partial class ToolMgr
{
    /// <summary>The direct children's transforms, in sibling order.</summary>
    public List<Transform> FindAllFirstChild(GameObject go)
    {
        var t = go.Transform;
        var list = new List<Transform>(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i));
        return list;
    }

    /// <summary>The object's own transform, then every descendant's, active or not, depth first.</summary>
    public List<Transform> FindAllChildWithSelf(GameObject go)
    {
        var list = new List<Transform>();
        Collect(go.Transform, list);
        return list;

        static void Collect(Transform t, List<Transform> into)
        {
            into.Add(t);
            for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
        }
    }

    /// <summary>Whether the point is inside the camera's view: viewport x and y strictly inside 0..1, depth within the clip planes.</summary>
    public bool IsCameraVisible(Camera camera, Vector3 position)
    {
        var p = camera.WorldToViewportPoint(position);
        return p.X > 0f && p.X < 1f && p.Y > 0f && p.Y < 1f && p.Z >= camera.NearClipPlane && p.Z <= camera.FarClipPlane;
    }

    /// <summary>A screen point in pixels as a UI position centred on the screen, in the 750-wide reference space.</summary>
    public static Vector2 ScreenToUI(Vector2 screen)
    {
        const float W = 750f;
        float h = curWindowScaleY;
        var size = EngineHost.Current.Screen;
        return new Vector2(screen.X * W / size.Width - W / 2f, screen.Y * h / size.Height - h / 2f);
    }
}
