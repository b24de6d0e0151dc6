namespace Stormgrow.Engine.Rendering;

/// <summary>From a state (null: any other) to a state when every condition holds.</summary>
internal sealed record AnimatorTransition(string? From, string To, AnimatorCondition[] Conditions);
