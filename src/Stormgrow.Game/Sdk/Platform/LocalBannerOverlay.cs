using Stormgrow.Engine.Scene;

namespace QuarnGames.Platform;

/// <summary>The banner strip drawn at the bottom of the screen while a banner is loaded and shown.</summary>
public sealed partial class LocalBannerOverlay : Behaviour
{
    private LocalBannerView? view;

    internal static LocalBannerOverlay Open(LocalBannerView view)
    {
        var go = new GameObject("LocalBannerOverlay");
        GameObject.DontDestroyOnLoad(go);
        var overlay = go.AddComponent<LocalBannerOverlay>();
        overlay.view = view;
        overlay.BuildView();
        return overlay;
    }

    internal void Close() => Destroy(GameObject);
}
