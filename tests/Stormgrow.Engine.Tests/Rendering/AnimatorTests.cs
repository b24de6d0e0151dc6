/*
 * Checks the Animator as a state machine and as a player of clips. Tests add states and
 * transitions, set bools and triggers, then move time on in one of two ways: host.Step runs whole
 * frames, while Play and Advance drive one animator directly. Results are read from the animated
 * transforms, the current state name, the state time and the events fired. Most tests use the
 * small state graph that Person builds.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class AnimatorTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lets the compiler infer the value type, which new Keyframe&lt;T&gt; would have to spell out.
    /// </summary>
    private static Keyframe<T> K<T>(float t, T v) => new(t, v);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // A person: idle and walk loop, lifted and terrified play once.
    private Animator Person(out Transform body)
    {
        var root = new GameObject("person");
        body = new GameObject("Body").Transform;
        // Body has to be in place before the states are added, since AddState looks up the objects
        // its tracks name and logs those it can't find.
        body.SetParent(root.Transform, false);
        var anim = root.AddComponent<Animator>();
        // The first state added is the one the animator starts in and returns to on Rebind.
        anim.AddState(new AnimationClip("Idle", AnimationWrapMode.Loop).Position("Body", K(0f, Vector3.Zero), K(1f, Vector3.Zero)));
        anim.AddState(new AnimationClip("Walk", AnimationWrapMode.Loop).Position("Body", K(0f, Vector3.Zero), K(0.5f, new Vector3(0, 0.2f, 0)), K(1f, Vector3.Zero)));
        anim.AddState(new AnimationClip("Lifted").Rotation("Body", K(0f, Vector3.Zero), K(0.5f, new Vector3(0, 0, 90))));
        anim.AddState(new AnimationClip("Terrified", AnimationWrapMode.Loop).Scale("Body", K(0f, Vector3.One), K(1f, new Vector3(1, 0.8f, 1))));
        anim.AddTransition("Idle", "Walk", AnimatorCondition.If("Walking"));
        anim.AddTransition("Walk", "Idle", AnimatorCondition.If("Walking", false));
        // A null source means the transition can be taken from whatever state is current.
        anim.AddTransition(null, "Lifted", AnimatorCondition.Trigger("Lift"));
        // Both conditions must hold at once, so a person who is walking can't be scared until they
        // stop.
        anim.AddTransition(null, "Terrified", AnimatorCondition.Trigger("Scare"), AnimatorCondition.If("Walking", false));
        return anim;
    }

    [Fact]
    public void TracksInterpolateAndLoopOrHoldTheEnd()
    {
        var anim = Person(out var body);
        // The animator has no current state until a frame has run or Play has been called.
        host.Step(0.05f);
        Assert.Equal("Idle", anim.CurrentStateName);
        // Without this, the transition from Walk back to Idle could fire as soon as time advances.
        anim.SetBool("Walking", true);
        anim.Play("Walk");
        // Halfway between the keys at 0 and 0.5 s, so half of the 0.2 rise.
        anim.Advance(0.25f);
        Near(new Vector3(0, 0.1f, 0), body.LocalPosition);
        anim.Advance(1.0f);
        // 1.25 s into a 1 s loop is 0.25 s in.
        Near(new Vector3(0, 0.1f, 0), body.LocalPosition);
        // Normalized time keeps counting across loops instead of wrapping to 0.25.
        Assert.Equal(1.25f, anim.NormalizedTime, 4);

        anim.Play("Lifted");
        anim.Advance(0.25f);
        Near(new Vector3(0, 0, 45), body.LocalEulerAngles);
        // Runs far past the 0.5 s clip. The pose holds its last key, and StateTime stops at the
        // clip's length.
        anim.Advance(5f);
        Near(new Vector3(0, 0, 90), body.LocalEulerAngles);
        Assert.Equal(0.5f, anim.StateTime, 4);
    }

    [Fact]
    public void BoolsSwitchBackAndForthAndTriggersAreConsumed()
    {
        var anim = Person(out _);
        host.Step(0.05f);
        anim.SetBool("Walking", true);
        host.Step(0.05f);
        Assert.Equal("Walk", anim.CurrentStateName);
        anim.SetBool("Walking", false);
        host.Step(0.05f);
        Assert.Equal("Idle", anim.CurrentStateName);

        anim.SetTrigger("Lift");
        host.Step(0.05f);
        Assert.Equal("Lifted", anim.CurrentStateName);
        // Taking the transition uses up the trigger; otherwise it would fire again later.
        Assert.False(anim.IsTriggerSet("Lift"));
        // An any-state transition does not restart the state it leads to.
        anim.SetTrigger("Lift");
        host.Step(0.05f);
        // One step of 0.05 s since Lifted was entered at time 0. A restart would have put this
        // back to 0, and the unused trigger stays pending.
        Assert.Equal(0.05f, anim.StateTime, 4);
        Assert.True(anim.IsTriggerSet("Lift"));
    }

    [Fact]
    public void ATriggerWaitsForItsOtherConditionsAndCanBeReset()
    {
        var anim = Person(out _);
        host.Step(0.05f);
        anim.SetBool("Walking", true);
        host.Step(0.05f);
        // Walking is still true, so the trigger stays set and waits instead of being lost.
        anim.SetTrigger("Scare");
        host.Step(0.05f);
        Assert.Equal("Walk", anim.CurrentStateName);
        Assert.True(anim.IsTriggerSet("Scare"));
        anim.ResetTrigger("Scare");
        anim.SetBool("Walking", false);
        // Several frames, so a trigger that had survived the reset would have had time to lead
        // from Idle to Terrified.
        host.Run(3, 0.05f);
        Assert.Equal("Idle", anim.CurrentStateName);
        anim.SetTrigger("Scare");
        host.Step(0.05f);
        Assert.Equal("Terrified", anim.CurrentStateName);

        anim.SetTrigger("Lift");
        anim.SetBool("Walking", true);
        // Rebind returns to the first state and clears bools as well as triggers, so nothing set
        // before it can start a transition afterwards.
        anim.Rebind();
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.False(anim.IsTriggerSet("Lift"));
        Assert.False(anim.GetBool("Walking"));
    }

    [Fact]
    public void ExitTransitionFollowsTheEndOfAOneShotClip()
    {
        var chest = new GameObject("chest");
        var lid = new GameObject("Lid").Transform;
        lid.SetParent(chest.Transform, false);
        var anim = chest.AddComponent<Animator>();
        anim.AddState(new AnimationClip("Closed"));
        anim.AddState(new AnimationClip("Open").Rotation("Lid", K(0f, Vector3.Zero), K(0.4f, new Vector3(-100, 0, 0))));
        anim.AddState(new AnimationClip("Opened", AnimationWrapMode.Loop).Rotation("Lid", K(0f, new Vector3(-100, 0, 0))));
        anim.AddTransition("Closed", "Open", AnimatorCondition.Trigger("Open"));
        anim.AddExitTransition("Open", "Opened");
        host.Step(0.1f);
        anim.SetTrigger("Open");
        host.Step(0.1f);
        Assert.Equal("Open", anim.CurrentStateName);
        // Open was entered at time 0 in the step before, so it is now 0.3 s into a 0.4 s clip and
        // must not leave yet. The next step reaches 0.4 and takes the exit transition.
        host.Run(3, 0.1f);
        Assert.Equal("Open", anim.CurrentStateName);
        host.Step(0.1f);
        Assert.Equal("Opened", anim.CurrentStateName);
        // Compared as rotations because a pitch of -100 degrees can read back as a different set
        // of Euler angles.
        Assert.Equal(MathUtil.Euler(-100, 0, 0), lid.LocalRotation);
    }

    [Fact]
    public void EventsFireOncePerPassAndEveryLoop()
    {
        var go = new GameObject("dancer");
        var anim = go.AddComponent<Animator>();
        // The length is set by hand because the clip has no tracks, and its last event, at 0.5 s,
        // would not mark the end of a 1 s loop.
        anim.AddState(new AnimationClip("Dance", AnimationWrapMode.Loop) { Length = 1f }.Event(0f, "start").Event(0.5f, "clap"));
        anim.AddState(new AnimationClip("Pop").Event(0.3f, "end").Position("", K(0f, Vector3.Zero), K(0.3f, Vector3.One)));
        var fired = new List<string>();
        anim.EventFired += fired.Add;
        anim.Play("Dance");
        anim.Advance(0.4f);
        anim.Advance(0.4f);
        anim.Advance(0.4f);
        anim.Advance(1.0f);
        // 0–0.4, 0.4–0.8, 0.8–1.2 (wraps), 1.2–2.2 (the rest of one loop and the start of the next).
        Assert.Equal(new[] { "start", "clap", "start", "clap", "start" }, fired);

        fired.Clear();
        anim.Play("Pop");
        // Lands exactly on the event at the clip's end, which must fire. The two calls after it
        // stay at the end and must not fire it again.
        anim.Advance(0.3f);
        anim.Advance(0.3f);
        anim.Advance(0.3f);
        Assert.Equal(new[] { "end" }, fired);
    }

    [Fact]
    public void ColourAndAlphaGoThroughSetters()
    {
        var go = new GameObject("popup");
        var colour = Color.White;
        float alpha = 1f;
        var anim = go.AddComponent<Animator>();
        // Each track takes a function that returns the setter. The outer argument is ignored here,
        // as the setters write to local variables.
        anim.AddState(new AnimationClip("Fade")
            .Float("alpha", _ => a => alpha = a, K(0f, 1f), K(1f, 0f))
            .Color("tint", _ => c => colour = c, K(0f, Color.White), K(1f, Color.Red)));
        anim.Play("Fade");
        anim.Advance(0.5f);
        Assert.Equal(0.5f, alpha, 4);
        // Halfway from white to red, green and blue have dropped to 0.5 while red and alpha stay
        // at 1.
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), colour);
    }

    [Fact]
    public void UnknownStatesAndMissingTargetsAreReported()
    {
        host.Log.Capture = true;
        var go = new GameObject("thing");
        var anim = go.AddComponent<Animator>();
        // Adding the state already logs the missing target; the clip needn't be played first.
        anim.AddState(new AnimationClip("Spin").Rotation("Missing/Part", K(0f, Vector3.Zero)));
        Assert.True(host.Log.Contains("Animation track rotation of 'Missing/Part' in 'Spin' finds no target under 'thing'"));
        Assert.False(anim.Play("Nope"));
        Assert.True(host.Log.Contains("Animator on 'thing' has no state 'Nope'"));
        // The failed Play selects nothing, and no frame has run to enter the first state.
        Assert.Null(anim.CurrentStateName);
        Assert.Throws<ArgumentException>(() => anim.AddTransition("Spin", "Spin"));
    }
}
