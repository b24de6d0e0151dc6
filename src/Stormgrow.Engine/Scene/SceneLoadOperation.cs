namespace Stormgrow.Engine.Scene;

/// <summary>A scene switch spread over frames; progress rises each frame and is 1 once the switch is done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int frames)
    {
        SceneName = sceneName;
        TotalFrames = Math.Max(1, frames);
    }

    public string SceneName { get; }

    internal int TotalFrames { get; }

    internal int ElapsedFrames { get; set; }

    /// <summary>0 to below 1 while loading; 1 once the new scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
