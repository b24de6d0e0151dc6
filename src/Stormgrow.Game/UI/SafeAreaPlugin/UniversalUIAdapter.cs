/*
 * Looks up the two adapters on its own object once in Awake, then re-runs them through those
 * references on each focus gain, skipping one that was not found.
 */
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.UI.SafeAreaPlugin;

/// <summary>Applies the resolution adapter, then the safe-area adapter, whenever the app regains focus.</summary>
public sealed class UniversalUIAdapter : Behaviour
{
    public SafeAreaAdapter? safeAreaAdapter { get; private set; }
    public UIResolutionAdapter? resolutionAdapter { get; private set; }
    private readonly bool adaptAtCreation = true;
    private readonly bool adaptOnFocus = true;

    protected override void Awake()
    {
        if (!adaptAtCreation) return;
        safeAreaAdapter ??= GetComponent<SafeAreaAdapter>();
        resolutionAdapter ??= GetComponent<UIResolutionAdapter>();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !adaptOnFocus) return;
        // Sets the canvas scaler before the safe area is applied; it returns without effect until
        // that adapter's Start has found its scaler.
        resolutionAdapter?.ApplyResolution();
        safeAreaAdapter?.ApplySafeArea();
    }
}
