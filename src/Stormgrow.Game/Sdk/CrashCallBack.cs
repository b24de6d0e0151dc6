using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace QuarnGames;

/// <summary>Installs the native crash hook and answers its callbacks: on a crash the save is flushed first.</summary>
public sealed class CrashCallBack : Behaviour, ICrashCallbackReceiver
{
    protected override void Awake()
    {
        Log.Info("【CrashCallBack :Try InitCarshCallBack");
        Init();
    }

    protected override void OnDestroy() => NativeCrashHook.Remove(this);

    public void Init() => NativeCrashHook.Init(this);

    public void CarshInitCallBack() => Log.Info("【CrashCallBack :InitCarshCallBack");

    public void CarshCallBack()
    {
        Host.Store.Flush();
        Log.Info("【CrashCallBack :CarshCallBack");
    }

    public void CarshHandle()
    {
        Host.Store.Flush();
        Log.Info("【CrashCallBack :CarshHandle");
    }
}
