using System.Numerics;

namespace Stormgrow.Engine.Scene;

public partial class Transform
{
    /// <summary>
    /// Moves under a new parent (null: the scene root). With <paramref name="worldPositionStays"/> the
    /// world pose is kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");

        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var scenes = GameObject.Host.Scenes;
        if (parent == null) scenes.OnLeaveRoot(GameObject);
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        if (parent == null) scenes.OnBecomeRoot(GameObject, null);

        if (worldPositionStays)
        {
            localPosition = parent == null ? worldPos : Vector3.Transform(worldPos, parent.WorldToLocalMatrix);
            localRotation = parent == null ? worldRot : Quaternion.Normalize(Quaternion.Concatenate(worldRot, Quaternion.Inverse(parent.Rotation)));
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        dirty = false;
        Invalidate();
        OnParentChanged(worldPositionStays);
        scenes.Lifecycle.RefreshActivation(GameObject);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public int GetSiblingIndex()
    {
        if (parent != null) return parent.children.IndexOf(this);
        return GameObject.Host.Scenes.RootIndexOf(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            GameObject.Host.Scenes.SetRootIndex(GameObject, index);
            return;
        }
        var list = parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Called when the drawing order among siblings changes (UI draws in sibling order).</summary>
    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>
    /// Called after the parent changed (also when this transform took over from a replaced one), so
    /// rect transforms can re-anchor to the new parent's rectangle.
    /// </summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>
    /// Finds a descendant by a path of child names ("a/b/c"), including inactive ones; a path that
    /// finds nothing is told to <see cref="SceneManager.PathMissed"/>.
    /// </summary>
    public Transform? Find(string path)
    {
        var found = FindPath(path);
        if (found == null) GameObject.Host.Scenes.OnPathMissed(this, path);
        return found;
    }

    private Transform? FindPath(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (segment.SequenceEqual(c.GameObject.Name))
                {
                    next = c;
                    break;
                }
            }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        while (children.Count > 0) children[^1].SetParent(null, true);
    }

    internal List<Transform> ChildList => children;

    // Keeps the pose and the tree position of a transform being replaced.
    internal void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        if (parent != null) parent.children[parent.children.IndexOf(old)] = this;
        foreach (var c in old.children)
        {
            c.parent = this;
            children.Add(c);
        }
        old.children.Clear();
        old.parent = null;
        dirty = false;
        Invalidate();
        // The pose is kept as it was, for this transform and for the children it took over.
        foreach (var c in children) c.OnParentChanged(true);
        OnParentChanged(true);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
