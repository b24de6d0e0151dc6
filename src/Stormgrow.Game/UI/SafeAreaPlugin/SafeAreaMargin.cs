using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI.SafeAreaPlugin;

/// <summary>Insets its panel by the safe-area margins of the chosen sides (plus extra offsets), once when it starts.</summary>
public sealed class SafeAreaMargin : Behaviour
{
    private readonly bool useTopMargin = true;
    private readonly bool useBottomMargin = true;
    public bool useLeftMargin { get; set; } = true;
    private readonly bool useRightMargin = true;

    /// <summary>Extra pixels per side: left, bottom, right, top.</summary>
    public Vector4 additionalOffset { get; set; }

    private RectTransform? rectTransform;

    protected override void Start()
    {
        rectTransform = Transform as RectTransform;
        if (rectTransform == null) return;
        var screen = Host.Screen;
        var safe = screen.SafeArea;
        float left = (useLeftMargin ? safe.X : 0f) + additionalOffset.X;
        float bottom = (useBottomMargin ? safe.Y : 0f) + additionalOffset.Y;
        float right = (useRightMargin ? screen.Width - (safe.X + safe.Width) : 0f) + additionalOffset.Z;
        float top = (useTopMargin ? screen.Height - (safe.Y + safe.Height) : 0f) + additionalOffset.W;
        rectTransform.OffsetMin = new Vector2(left, bottom);
        rectTransform.OffsetMax = new Vector2(-right, -top);
    }
}
