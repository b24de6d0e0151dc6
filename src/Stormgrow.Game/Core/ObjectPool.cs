using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Core;

/// <summary>
/// Reuses scene objects by template name. Handed-out copies are named name + "(Clone)" and go back
/// to the idle list of that name when recycled; idle copies are reused oldest first, and a template
/// is loaded at most once per bare name (whatever folder it was asked from).
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    private const string Clone = "(Clone)";

    /// <summary>Idle objects by object name.</summary>
    public readonly Dictionary<string, List<GameObject>> poolDic = new();

    /// <summary>Templates already loaded, by bare template name.</summary>
    public readonly Dictionary<string, Template> GODic = new();

    /// <summary>Pool of typed assets; the game keeps nothing here.</summary>
    public readonly Dictionary<string, List<object>> allPoolDic = new();

    // Idle objects, so a second recycle of the same object cannot put it in a list twice.
    private readonly HashSet<GameObject> idle = new();

    // name + "(Clone)" by template name, made once: objects are taken mid-match.
    private readonly Dictionary<string, string> cloneNames = new(StringComparer.Ordinal);

    private Transform? poolTrans;

    /// <summary>Makes the scene object "Pool" that holds the idle objects.</summary>
    public void Init() => poolTrans = new GameObject("Pool").Transform;

    public Transform? PoolTrans => ValidPoolTrans();

    public Transform? GetTrans() => ValidPoolTrans();

    public GameObject? Get(string path, string name, bool isResetPos) => GetGO(path, name, ValidPoolTrans(), isResetPos);

    public GameObject? Get(string name, Transform? parentTrans, bool isResetPos) => GetGO(null, name, parentTrans, isResetPos);

    public GameObject? Get(string name, bool isResetPos) => GetGO(null, name, ValidPoolTrans(), isResetPos);

    public GameObject? Get(string path, string name, Transform? parentTrans, bool isResetPos) =>
        GetGO(path, name, parentTrans, isResetPos);

    /// <summary>An active copy of template <paramref name="name"/> under <paramref name="parentTrans"/>; null when the template cannot be loaded.</summary>
    public GameObject? GetGO(string? path, string name, Transform? parentTrans, bool isResetPos)
    {
        string key = CloneName(name);
        var go = TakeIdle(key);
        if (go != null)
        {
            go.Transform.SetParent(parentTrans, true);
        }
        else
        {
            if (!GODic.TryGetValue(name, out var template))
            {
                template = LocalAssetMgr.Instance.Load_Prefab(string.IsNullOrEmpty(path) ? name : path + "/" + name);
                if (template == null) return null;
                GODic[name] = template;
            }
            go = EngineObject.Instantiate(template, parentTrans);
            if (go == null) return null;
        }
        go.Name = key;
        if (isResetPos)
        {
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalEulerAngles = Vector3.Zero;
        }
        go.SetActive(true);
        return go;
    }

    /// <summary>Whether a copy of template <paramref name="name"/> waits idle in the pool.</summary>
    public bool HasIdle(string name) => poolDic.TryGetValue(CloneName(name), out var list) && list.Count > 0;

    /// <summary>Takes the object back as idle under its current name and deactivates it.</summary>
    public GameObject? Recycle(GameObject? go, bool isResetParent)
    {
        if (!go.IsAlive())
        {
            Log.Warning("ObjectPool.Recycle: the object is missing or destroyed");
            return null;
        }
        if (!idle.Add(go))
        {
            Log.Warning("ObjectPool.Recycle: " + go.Name + " is already idle");
            return go;
        }
        if (!poolDic.TryGetValue(go.Name, out var list))
        {
            list = new List<GameObject>();
            poolDic[go.Name] = list;
        }
        list.Add(go);
        if (isResetParent) go.Transform.SetParent(ValidPoolTrans(), true);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes copies of template <paramref name="name"/> until at least <paramref name="idle"/> wait
    /// idle, so that taking one later (in the middle of play) builds nothing. Returns how many were made.
    /// </summary>
    public int Prewarm(string? path, string name, int idle)
    {
        int have = poolDic.TryGetValue(CloneName(name), out var list) ? list.Count : 0;
        int made = 0;
        for (; have + made < idle; made++)
        {
            var go = GetGO(path, name, ValidPoolTrans(), true);
            if (go == null) break;
            Recycle(go, true);
        }
        return made;
    }

    public void Clear()
    {
        poolDic.Clear();
        GODic.Clear();
        allPoolDic.Clear();
        idle.Clear();
    }

    private string CloneName(string name)
    {
        if (!cloneNames.TryGetValue(name, out var key))
        {
            key = name + Clone;
            cloneNames[name] = key;
        }
        return key;
    }

    // Oldest first; copies destroyed while idle (a scene switch took them) are dropped.
    private GameObject? TakeIdle(string key)
    {
        if (!poolDic.TryGetValue(key, out var list)) return null;
        while (list.Count > 0)
        {
            var go = list[0];
            list.RemoveAt(0);
            idle.Remove(go);
            if (go.IsAlive()) return go;
        }
        return null;
    }

    // The pool object lives in the scene it was made in; a scene switch would take it along.
    private Transform? ValidPoolTrans()
    {
        if (poolTrans.IsAlive()) return poolTrans;
        if (poolTrans == null) return null;
        Init();
        return poolTrans;
    }
}
