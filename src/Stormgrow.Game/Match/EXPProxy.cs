using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Match;

/// <summary>
/// The floating "+n" text: each time it is handed out it rises, fades out and then returns itself
/// to the pool through <see cref="ClearData"/>. Stepped here on the tween clock (the pause holds it)
/// rather than by a new sequence per show, so a swallow makes no garbage.
/// </summary>
public sealed class EXPProxy : Behaviour
{
    public const float RiseSeconds = 0.9f;
    public const float FadeDelay = 0.45f;
    /// <summary>How far the text rises, in canvas units before its scale.</summary>
    public static readonly Vector3 Rise = new(0f, 90f, 0f);

    private Transform? root;
    private Text? label;
    // Seconds since shown; below zero while nothing plays.
    private float age = -1f;

    protected override void Awake()
    {
        root = Transform.Find("Root");
        label = Transform.Find(FxMgr.FlyTextLabel)?.GameObject.GetComponent<Text>();
    }

    protected override void OnEnable()
    {
        if (root == null || label == null)
        {
            age = -1f;
            return;
        }
        age = 0f;
        root.LocalPosition = Vector3.Zero;
        label.Color = label.Color with { A = 1f };
    }

    protected override void OnDisable() => age = -1f;

    protected override void Update()
    {
        if (age < 0f || root == null || label == null) return;
        var host = EngineHost.Current;
        age += host.Time.DeltaTime * host.Tweens.TimeScale;
        root.LocalPosition = Rise * Easing.Evaluate(Ease.OutQuad, Math.Min(1f, age / RiseSeconds));
        float fade = Math.Clamp((age - FadeDelay) / (RiseSeconds - FadeDelay), 0f, 1f);
        label.Color = label.Color with { A = 1f - Easing.Evaluate(Ease.OutQuad, fade) };
        if (age >= RiseSeconds) ClearData();
    }

    /// <summary>Returns the text to the pool.</summary>
    public void ClearData()
    {
        age = -1f;
        ObjectPool.Instance.Recycle(GameObject, true);
    }
}
