using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Storage;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine;

/// <summary>
/// Owns one running engine: clocks, scenes, physics, routines, tweens, UI, input, audio, resources,
/// storage and log. Creating a host makes it current and resets every static singleton that
/// registered a reset, so tests start clean. Current is kept per flow of execution (a thread and
/// the tasks it starts), so tests on parallel threads each see their own host.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private static readonly List<Action> resets = new();
    private static readonly AsyncLocal<EngineHost?> flowCurrent = new();
    // For a thread that no flow of ours started (the finalizer raising an unobserved task's failure).
    private static EngineHost? latest;

    private float physicsBacklog;

    public EngineHost()
    {
        Action[] toRun;
        lock (resets) toRun = resets.ToArray();
        foreach (var reset in toRun) reset();
        MakeCurrent();
        Log = new Logger();
        Time = new Clock();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenEngine(this);
        Ui = new UiSystem(this);
        Input = new InputState();
        Audio = new AudioSystem(this);
        Resources = new ResourceRegistry(this);
        Store = new KeyValueStore();
        Render = new RenderSettings();
        Renders = new RenderWorld();
        Application = new ApplicationInfo();
        Screen = new ScreenInfo();
    }

    /// <summary>The host made or stepped last in this flow of execution, else the one made or stepped last anywhere.</summary>
    public static EngineHost Current => CurrentOrNull ?? throw new InvalidOperationException("No engine host has been created");

    public static EngineHost? CurrentOrNull => flowCurrent.Value ?? latest;

    public Logger Log { get; }

    public Clock Time { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public RoutineScheduler Routines { get; }

    public TweenEngine Tweens { get; }

    public UiSystem Ui { get; }

    public InputState Input { get; }

    public AudioSystem Audio { get; }

    public ResourceRegistry Resources { get; }

    public KeyValueStore Store { get; }

    public RenderSettings Render { get; }

    public RenderWorld Renders { get; }

    public ApplicationInfo Application { get; }

    public ScreenInfo Screen { get; }

    /// <summary>Registers a reset of static state (singletons) that runs whenever a new host is created.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (resets)
            if (!resets.Contains(reset)) resets.Add(reset);
    }

    /// <summary>
    /// One frame: input routing, fixed physics steps, Start and Update, routines, tweens, LateUpdate,
    /// UI layout, scene loads in progress, then end-of-frame destruction.
    /// </summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        Time.Advance(deltaTime);
        Ui.ProcessInput();

        float fixedDt = Time.FixedDeltaTime;
        physicsBacklog += Time.DeltaTime;
        int steps = 0;
        while (physicsBacklog >= fixedDt && steps < Physics.MaxStepsPerFrame)
        {
            Physics.Step(fixedDt);
            physicsBacklog -= fixedDt;
            steps++;
        }
        if (steps == Physics.MaxStepsPerFrame) physicsBacklog = Math.Min(physicsBacklog, fixedDt);

        var lifecycle = Scenes.Lifecycle;
        lifecycle.RunStarts();
        lifecycle.RunUpdates();
        Routines.Update();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        lifecycle.RunLateUpdates();
        Ui.Layout();
        Scenes.StepLoads();
        Scenes.FlushDestroys();
        Input.EndFrame();
        Time.EndFrame();
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="deltaTime"/> each.</summary>
    public void Run(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Tells every component that the window gained or lost focus.</summary>
    public void NotifyFocus(bool hasFocus) => Broadcast(hasFocus, static (c, f) => c.InvokeApplicationFocus(f));

    /// <summary>Tells every component that the application is quitting.</summary>
    public void NotifyQuit() => Broadcast(0, static (c, _) => c.InvokeApplicationQuit());

    private void Broadcast<T>(T arg, Action<Component, T> call)
    {
        var all = new List<Component>();
        foreach (var root in Scenes.AllRoots().ToArray())
        {
            var part = new List<Component>();
            root.GetComponentsInChildren(false, part);
            all.AddRange(part);
        }
        foreach (var c in all)
            if (c.IsAlive) Lifecycle.Guard(c, "application hook", x => call(x, arg));
    }

    private void MakeCurrent()
    {
        // Setting the same value again costs nothing, so a frame allocates nothing here.
        flowCurrent.Value = this;
        latest = this;
    }

    public void Dispose()
    {
        Log.Dispose();
        if (flowCurrent.Value == this) flowCurrent.Value = null;
        Interlocked.CompareExchange(ref latest, null, this);
    }
}
