namespace Stormgrow.Engine.Platform;

/// <summary>Facts and requests about the running application.</summary>
public sealed class ApplicationInfo
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
