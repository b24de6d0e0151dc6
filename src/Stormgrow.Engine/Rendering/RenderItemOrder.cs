namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Drawing order: by render queue; opaque items grouped by material then mesh so the backend can
/// batch them, blended ones back to front so they compose correctly.
/// </summary>
internal sealed class RenderItemOrder : IComparer<RenderItem>
{
    public static readonly RenderItemOrder Instance = new();

    public int Compare(RenderItem a, RenderItem b)
    {
        int c = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (c != 0) return c;
        bool blendedA = a.Material.IsBlended, blendedB = b.Material.IsBlended;
        if (blendedA != blendedB) return blendedA ? 1 : -1;
        if (blendedA) return b.ViewDepth.CompareTo(a.ViewDepth);
        c = a.Material.Id.CompareTo(b.Material.Id);
        return c != 0 ? c : a.Mesh.Id.CompareTo(b.Mesh.Id);
    }
}
