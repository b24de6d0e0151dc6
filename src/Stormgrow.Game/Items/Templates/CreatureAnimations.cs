/*
 * Defines the animation states of creatures and the conditions that switch between them.
 * CreatureItems adds an Animator to a holder object and passes it to one of the two public
 * methods, which register clips, transitions and a default state. Both build their clips through
 * Loop, which turns a short list of timed poses into position and rotation tracks for the same
 * child.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Game.Items.Templates;

/// <summary>
/// Keyframed states for people and animals. Everything moves the one "Skin" mesh as a whole (bob,
/// hop, sway, shiver), which reads well from the game camera and keeps each creature one draw.
/// </summary>
public static class CreatureAnimations
{
    /// <summary>
    /// Must match the name of the child that CreatureItems draws under the animator's object,
    /// because the tracks find their target by it.
    /// </summary>
    private const string Skin = "Skin";

    public static void AddPersonStates(Animator animator)
    {
        animator.AddState(Loop("Walk", (0, Vector3.Zero, V(0, 0, -4)), (0.25f, V(0, 0.08f, 0), V(0, 0, 4)), (0.5f, Vector3.Zero, V(0, 0, -4))));
        animator.AddState(Loop("Idle_1", (0, Vector3.Zero, Vector3.Zero), (0.8f, V(0, 0.03f, 0), V(0, 6, 0)), (1.6f, Vector3.Zero, Vector3.Zero)));
        // The turn ends at 359, not 360, so when the clip wraps back to 0 the heading differs by
        // one degree.
        animator.AddState(Loop("Dance_1", (0, Vector3.Zero, Vector3.Zero), (0.2f, V(0, 0.35f, 0), V(0, 90, 0)), (0.4f, Vector3.Zero, V(0, 180, 0)),
            (0.6f, V(0, 0.35f, 0), V(0, 270, 0)), (0.8f, Vector3.Zero, V(0, 359, 0))));
        animator.AddState(Loop("Dance_2", (0, V(-0.1f, 0, 0), V(0, 0, 12)), (0.3f, V(0.1f, 0.1f, 0), V(0, 0, -12)), (0.6f, V(-0.1f, 0, 0), V(0, 0, 12))));
        animator.AddState(Loop("Terrified", (0, V(-0.04f, 0, 0), V(-8, 0, 3)), (0.08f, V(0.04f, 0.02f, 0), V(-8, 0, -3)), (0.16f, V(-0.04f, 0, 0), V(-8, 0, 3))));
        animator.AddState(Loop("Carzy", (0, Vector3.Zero, V(0, 0, 40)), (0.1f, V(0, 0.1f, 0), V(40, 90, 0)), (0.2f, Vector3.Zero, V(0, 180, -40)),
            (0.3f, V(0, 0.1f, 0), V(-40, 270, 0)), (0.4f, Vector3.Zero, V(0, 359, 40))));
        // The trigger and its target state share one name, so an entry here needs a clip of
        // exactly that name above. The source is null instead of a named state, and Walk and
        // Idle_1 get no transition.
        foreach (string trigger in new[] { "Dance_1", "Dance_2", "Terrified", "Carzy" })
            animator.AddTransition(null, trigger, AnimatorCondition.Trigger(trigger));
        animator.DefaultState = "Walk";
    }

    public static void AddAnimalStates(Animator animator)
    {
        animator.AddState(Loop("Idle", (0, Vector3.Zero, Vector3.Zero), (0.3f, V(0, 0.05f, 0), V(0, 8, 0)), (0.9f, Vector3.Zero, V(0, -8, 0)), (1.2f, Vector3.Zero, Vector3.Zero)));
        // The height stays between -0.08 and -0.06, below the rest pose, so the animal cowers
        // while it shivers from side to side.
        animator.AddState(Loop("Terrified", (0, V(-0.04f, -0.08f, 0), V(0, 0, 3)), (0.1f, V(0.04f, -0.06f, 0), V(0, 0, -3)), (0.2f, V(-0.04f, -0.08f, 0), V(0, 0, 3))));
        // Unlike the one-shot triggers of people, this is a flag: the animal enters the state
        // while it is true and the next transition brings it back once it is false.
        animator.AddTransition("Idle", "Terrified", AnimatorCondition.If("Terrified"));
        animator.AddTransition("Terrified", "Idle", AnimatorCondition.If("Terrified", false));
        animator.DefaultState = "Idle";
    }

    /// <summary>
    /// Keys are given in rising time order, and the last pose should match the first or the loop
    /// jumps when it wraps. Walk, for instance, has keys at 0, 0.25 and 0.5 and ends in the pose it
    /// began with.
    /// </summary>
    private static AnimationClip Loop(string name, params (float t, Vector3 pos, Vector3 euler)[] keys)
    {
        var clip = new AnimationClip(name, AnimationWrapMode.Loop);
        var positions = new Keyframe<Vector3>[keys.Length];
        var rotations = new Keyframe<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            positions[i] = new Keyframe<Vector3>(keys[i].t, keys[i].pos);
            rotations[i] = new Keyframe<Vector3>(keys[i].t, keys[i].euler);
        }
        return clip.Position(Skin, positions).Rotation(Skin, rotations);
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
