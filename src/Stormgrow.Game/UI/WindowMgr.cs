using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.UI;

/// <summary>
/// Opens and closes windows by class name. A window is made from the template "ui/Win_" + name on
/// first request and kept; opening puts it on top of its layer, closes the other windows of its
/// group, and adds its mask.
/// </summary>
public sealed partial class WindowMgr : Singleton<WindowMgr>
{
    /// <summary>Every window made so far by class name; a failed make is stored as null.</summary>
    public readonly Dictionary<string, BaseWindow?> allList = new();

    /// <summary>Open windows by class name, in the order they were opened.</summary>
    public readonly List<string> openList = new();

    /// <summary>Every mask made so far, free or in use.</summary>
    public readonly List<MaskItemView> maskItemViewList = new();

    /// <summary>Raised with the class name each time a window starts to open.</summary>
    public event Action<string>? WindowOpened;

    /// <summary>Raised with the class name each time a window starts to close.</summary>
    public event Action<string>? WindowClosed;

    public void OpenWindow<T>() where T : BaseWindow => OpenWindow(typeof(T).Name);

    public void OpenWindow(string name)
    {
        var window = GetWindow(name);
        if (window == null)
        {
            Log.Error("open window fail window is null " + name);
            return;
        }
        if (window.hasOpen) return;
        int group = window.windowInfo.group;
        if (group != 0) CloseGroupWindow(group);
        openList.Add(name);
        window.Transform.SetAsLastSibling();
        window.DoOpen();
        WindowOpened?.Invoke(name);
    }

    public void CloseWindow<T>() where T : BaseWindow => CloseWindow(typeof(T).Name);

    /// <summary>Closes the window with its close animation; closing a closed window does nothing.</summary>
    public void CloseWindow(string name)
    {
        var window = GetWindow(name);
        if (window == null)
        {
            Log.Error("open window fail window is null " + name);
            return;
        }
        if (!window.hasOpen) return;
        openList.Remove(name);
        window.DoClose(true);
        WindowClosed?.Invoke(name);
    }

    /// <summary>Closes every open window of the group, through each window's own CloseWindow.</summary>
    public void CloseGroupWindow(int group)
    {
        foreach (string name in openList.ToArray())
        {
            if (!allList.TryGetValue(name, out var window) || !window.IsAlive()) continue;
            if (window.windowInfo.group == group) window.CloseWindow();
        }
    }

    public bool IsOpen(string name) => allList.TryGetValue(name, out var w) && w.IsAlive() && w.hasOpen;

    /// <summary>The window, made on first request but not opened; null when it cannot be made.</summary>
    public BaseWindow? GetWindow(string name)
    {
        if (allList.TryGetValue(name, out var known) && (known == null || known.IsAlive())) return known;
        var window = MakeWindow(name);
        allList[name] = window;
        return window;
    }

    public void Clear()
    {
        allList.Clear();
        openList.Clear();
        maskItemViewList.Clear();
    }

    private static BaseWindow? MakeWindow(string name)
    {
        var template = LocalAssetMgr.Instance.Load_UI(name);
        var go = template == null ? null : EngineObject.Instantiate(template);
        if (go == null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "无法获得窗口{0}资源！", name));
            return null;
        }
        go.Name = "Win_" + name;
        go.SetActive(false);
        var window = go.GetComponent<BaseWindow>();
        if (window == null)
        {
            Log.Error("预制上没有挂对应的脚本:" + name);
            EngineObject.DestroyImmediate(go);
            return null;
        }
        UIRootTwoD.Instance.SortWindow(go.Transform, window.windowInfo.windowType);
        return window;
    }
}
