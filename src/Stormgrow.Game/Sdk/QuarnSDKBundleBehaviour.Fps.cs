using System.Globalization;

namespace QuarnGames;

// Frames per second over half-second windows, for the developer overlay.
public sealed partial class QuarnSDKBundleBehaviour
{
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Counts one frame of <paramref name="unscaledDeltaTime"/>; closes the window at <see cref="updateInterval"/>.</summary>
    public void MeasureFps(float unscaledDeltaTime)
    {
        intervalFrameCount++;
        elapsedIntervalTime += unscaledDeltaTime;
        if (elapsedIntervalTime < updateInterval) return;
        fps = (float)Math.Round(intervalFrameCount / elapsedIntervalTime, 2, MidpointRounding.ToEven);
        frameMS = (float)Math.Round(elapsedIntervalTime * 1000f / intervalFrameCount, 2, MidpointRounding.ToEven);
        intervalFrameCount = 0;
        elapsedIntervalTime = 0f;
        fpsText = string.Format(EnUs, "FPS: {0:.00} ({1:.00} ms)", fps, frameMS);
    }
}
