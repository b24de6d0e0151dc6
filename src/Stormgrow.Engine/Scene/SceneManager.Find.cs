/*
 * Searches the live objects by name, path, tag or type, taking the active scene's roots first and
 * the persistent ones after. Name and tag searches go depth first, test a parent before its
 * children and skip inactive objects; the type searches leave that choice to the caller. Single
 * lookups return the first match or null, the others an array that may be empty.
 */
namespace Stormgrow.Engine.Scene;

public sealed partial class SceneManager
{
    /// <summary>
    /// A <see cref="Transform.Find"/> found nothing: the transform asked and the path. A missing
    /// child is no error for the engine; tools and tests watch this to catch lookups gone stale.
    /// </summary>
    public event Action<Transform, string>? PathMissed;

    /// <summary>
    /// An event can be raised only by the type that declares it, so Transform.Find reports through
    /// this method.
    /// </summary>
    internal void OnPathMissed(Transform from, string path) => PathMissed?.Invoke(from, path);

    internal GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        int slash = name.IndexOf('/');
        foreach (var root in AllRoots())
        {
            if (!root.ActiveInHierarchy) continue;
            if (slash >= 0)
            {
                // For "A/B/C" the root must be named "A", and "B/C" is looked up below it. Several
                // roots may share the name, so a miss moves on to the next one.
                if (root.Name != name[..slash]) continue;
                var t = root.Transform.Find(name[(slash + 1)..]);
                // Transform.Find also returns inactive objects, so activity is checked here. A
                // miss below a matching root raises PathMissed even if a later root succeeds.
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                continue;
            }
            var found = FindIn(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        // Nothing below an inactive object is active in the hierarchy, so the whole branch can be
        // skipped.
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.ChildList)
        {
            var f = FindIn(c.GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var root in AllRoots())
        {
            var f = FindTagIn(root, tag);
            if (f != null) return f;
        }
        return null;
    }

    private static GameObject? FindTagIn(GameObject go, string tag)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Tag == tag) return go;
        foreach (var c in go.Transform.ChildList)
        {
            var f = FindTagIn(c.GameObject, tag);
            if (f != null) return f;
        }
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        // One list is passed down through the recursion, so results keep the order of the walk.
        foreach (var root in AllRoots()) CollectTag(root, tag, list);
        return list.ToArray();
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.Tag == tag) list.Add(go);
        foreach (var c in go.Transform.ChildList) CollectTag(c.GameObject, tag, list);
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var root in AllRoots())
        {
            var f = root.GetComponentInChildren<T>(includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var all = new List<T>();
        var part = new List<T>();
        foreach (var root in AllRoots())
        {
            // The call has to replace what part holds; if it only appended, results of earlier
            // roots would be added again.
            root.GetComponentsInChildren(includeInactive, part);
            all.AddRange(part);
        }
        return all.ToArray();
    }
}
