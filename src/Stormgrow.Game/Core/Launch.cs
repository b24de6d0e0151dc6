using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Core;

/// <summary>
/// The boot component. At creation it fixes the culture, keeps the screen awake, adds the routine
/// host and survives scene loads; on its first frame it initialises the managers in
/// <see cref="InitSteps"/> order; every frame it steps the plain managers unless the world is paused;
/// on focus loss, on quit and every 30 s while values changed it flushes the save.
/// </summary>
public sealed partial class Launch : SingletonComponent<Launch>
{
    public const string Version = "0.3.4";

    /// <summary>Seconds of real time between saves of changed values, so a crash loses little.</summary>
    public const float AutoSaveSeconds = 30f;

    private readonly Action?[] frameSteps = new Action?[Enum.GetValues<FrameStep>().Length];
    private readonly List<Action> quitSteps = new();
    private Func<bool>? isWorldPaused;
    private float sinceSave;

    // Boot takes the place of the duplicate check.
    protected override void Awake()
    {
        Log.Info(" Launch Awake Begin......");
        Log.Info(" QuarnFrameWork Version:" + Version);
        var enUs = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = enUs;
        CultureInfo.DefaultThreadCurrentUICulture = enUs;
        CultureInfo.CurrentCulture = enUs;
        CultureInfo.CurrentUICulture = enUs;
        Host.Screen.SleepTimeout = ScreenInfo.NeverSleep;
        if (GetComponent<CoDelegator>() == null) GameObject.AddComponent<CoDelegator>();
        if (GetComponent<SoundMgr>() == null) GameObject.AddComponent<SoundMgr>();
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => InitClient();

    private void InitClient()
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        InitLogic();
    }

    private static void InitLogic()
    {
        foreach (var step in InitSteps.All) step.Run();
    }

    protected override void Update()
    {
        AutoSave();
        if (isWorldPaused?.Invoke() == true) return;
        foreach (var step in frameSteps) step?.Invoke();
    }

    // Real time, so a paused game still saves.
    private void AutoSave()
    {
        sinceSave += Host.Time.UnscaledDeltaTime;
        if (sinceSave < AutoSaveSeconds) return;
        sinceSave = 0f;
        Host.Store.FlushIfDirty();
    }

    protected override void OnApplicationQuit()
    {
        foreach (var step in quitSteps) step();
        LocalSave.SaveAll();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) LocalSave.SaveAll();
    }
}
