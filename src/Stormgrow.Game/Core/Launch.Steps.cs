namespace Stormgrow.Game.Core;

public sealed partial class Launch
{
    /// <summary>Puts a manager's per-frame step in its slot; the slots run in <see cref="FrameStep"/> order.</summary>
    public void SetFrameStep(FrameStep slot, Action? step) => frameSteps[(int)slot] = step;

    /// <summary>The world's pause flag (WorldMgr.IsPause): while it reads true, no frame step runs.</summary>
    public void SetPauseCheck(Func<bool>? isPaused) => isWorldPaused = isPaused;

    /// <summary>Adds a step that runs on quit before the save is flushed (the last play time).</summary>
    public void AddQuitStep(Action step) => quitSteps.Add(step);
}
