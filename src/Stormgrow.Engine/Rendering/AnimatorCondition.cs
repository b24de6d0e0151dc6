/*
 * Describes what a transition tests; Animator.AddTransition stores these values and Animator.Holds
 * evaluates them by Kind.
 */
namespace Stormgrow.Engine.Rendering;

/// <summary>One condition of an animator transition.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind Kind, string Parameter, bool Value)
{
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name, true);

    public static AnimatorCondition If(string boolName, bool value = true) => new(AnimatorConditionKind.Bool, boolName, value);

    /// <summary>
    /// Holds reads neither the parameter nor the value for this kind.
    /// </summary>
    public static AnimatorCondition Complete => new(AnimatorConditionKind.Complete, string.Empty, true);
}
