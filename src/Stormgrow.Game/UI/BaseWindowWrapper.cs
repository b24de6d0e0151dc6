using Stormgrow.Engine;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.UI;

/// <summary>Base of window class <typeparamref name="T"/>: gives it one instance, made but not opened on first use.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow where T : BaseWindowWrapper<T>
{
    private static T? instance_;

    static BaseWindowWrapper() => EngineHost.RegisterReset(static () => instance_ = null);

    /// <summary>The window, made through the window manager on first use (and again after it was destroyed).</summary>
    public static T? Instance
    {
        get
        {
            if (instance_.IsAlive()) return instance_;
            instance_ = WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
            return instance_;
        }
    }
}
