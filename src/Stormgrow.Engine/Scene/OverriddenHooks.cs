namespace Stormgrow.Engine.Scene;

/// <summary>The hooks a component type overrides (see <see cref="HookOverrides"/>).</summary>
internal readonly record struct OverriddenHooks(bool Update, bool LateUpdate, bool TriggerStay);
