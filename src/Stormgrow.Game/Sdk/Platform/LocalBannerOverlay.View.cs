using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace QuarnGames.Platform;

// A strip across the bottom of the screen, in pixels, in the settings' banner colour; a tap opens the ad.
public sealed partial class LocalBannerOverlay
{
    private void BuildView()
    {
        var root = SdkUi.MakeCanvas(GameObject, SdkUi.AdOrder, pixelUnits: true).RectTransform;
        float height = view?.GetHeightInPixels() ?? 50f;
        var strip = SdkUi.Rect("Banner", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0, height));
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        SdkUi.Button(strip, null, SDKBundle.GetBannerBGColor(), "", 0, () => view?.Click());
        SdkUi.Label(SdkUi.Stretch("Caption", strip), "Test banner ad", (int)(height * 0.4f), new Color(0.2f, 0.2f, 0.2f, 1f), bold: false);
    }
}
