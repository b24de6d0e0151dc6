using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Plays named states made of clips and moves between them by transitions on triggers, flags or
/// the end of a clip. Steps in its own Update with scaled time (unscaled on request, for UI).
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    // Sized up front: the first trigger of a pooled figure would otherwise allocate mid-match.
    private readonly HashSet<string> triggers = new(2, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private AnimatorState? current;
    private float stateTime;
    private bool heldAtEnd;

    /// <summary>Overall playback rate.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Entered before the first frame when nothing was played yet; the first added state unless set.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds since the current state was entered, in clip time.</summary>
    public float StateTime => stateTime;

    /// <summary>Progress through the current clip (above 1 for loops that went round).</summary>
    public float NormalizedTime => current == null ? 0f : current.Length > 0f ? stateTime / current.Length : 1f;

    /// <summary>Raised with the event's name when playback passes a clip event.</summary>
    public event Action<string>? EventFired;

    /// <summary>Adds a state playing <paramref name="clip"/>; its tracks are bound to this object now.</summary>
    public void AddState(string name, AnimationClip clip)
    {
        var samplers = new List<Action<float>>();
        foreach (var track in clip.Tracks)
        {
            var s = track.Bind(Transform);
            if (s != null) samplers.Add(s);
        }
        states[name] = new AnimatorState(name, clip, samplers.ToArray());
        DefaultState ??= name;
    }

    public void AddState(AnimationClip clip) => AddState(clip.Name, clip);

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>
    /// A transition from state <paramref name="from"/> (null: from any other state) to
    /// <paramref name="to"/> when all conditions hold. Transitions are tried in the order added.
    /// </summary>
    public void AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        if (conditions.Length == 0) throw new ArgumentException($"The transition to '{to}' needs a condition", nameof(conditions));
        transitions.Add(new AnimatorTransition(from, to, conditions));
    }

    /// <summary>Goes on to <paramref name="to"/> when the clip of <paramref name="from"/> has played through.</summary>
    public void AddExitTransition(string from, string to) => AddTransition(from, to, AnimatorCondition.Complete);

    /// <summary>Enters a state from its start (or a normalised time); false for an unknown state.</summary>
    public bool Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var next))
        {
            Diagnostics.Log.Warning($"Animator on '{Name}' has no state '{state}'");
            return false;
        }
        current = next;
        stateTime = normalizedTime * next.Length;
        heldAtEnd = false;
        Sample();
        return true;
    }

    /// <summary>Back to the start: triggers and flags cleared, the default state from its beginning.</summary>
    public void Rebind()
    {
        triggers.Clear();
        bools.Clear();
        current = null;
        stateTime = 0f;
        heldAtEnd = false;
        if (DefaultState != null) Play(DefaultState);
    }

    public bool IsInState(string name) => current != null && current.Name == name;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A flag's value; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    protected override void Start()
    {
        if (current == null && DefaultState != null) Play(DefaultState);
    }

    protected override void Update()
    {
        var clock = GameObject.Host.Time;
        Advance(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }
}
