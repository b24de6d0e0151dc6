using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Match;

/// <summary>
/// The floating "+n" text: each time it is handed out it rises, fades out and then returns itself
/// to the pool through <see cref="ClearData"/>.
/// </summary>
public sealed class EXPProxy : Behaviour
{
    public const float RiseSeconds = 0.9f;
    public const float FadeDelay = 0.45f;
    /// <summary>How far the text rises, in canvas units before its scale.</summary>
    public static readonly Vector3 Rise = new(0f, 90f, 0f);

    private Transform? root;
    private Text? label;
    private Sequence? sequence;

    protected override void Awake()
    {
        root = Transform.Find("Root");
        label = Transform.Find(FxMgr.FlyTextLabel)?.GameObject.GetComponent<Text>();
    }

    protected override void OnEnable()
    {
        sequence?.Kill();
        if (root == null || label == null)
        {
            sequence = null;
            return;
        }
        var text = label;
        root.LocalPosition = Vector3.Zero;
        text.Color = text.Color with { A = 1f };
        sequence = Tweens.Sequence();
        sequence.Append(root.DOLocalMove(Rise, RiseSeconds).SetEase(Ease.OutQuad));
        sequence.Insert(FadeDelay, Tweens.To(() => text.Color.A, a => text.Color = text.Color with { A = a }, 0f, RiseSeconds - FadeDelay));
        sequence.OnComplete(ClearData);
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
    }

    /// <summary>Returns the text to the pool.</summary>
    public void ClearData()
    {
        sequence = null;
        ObjectPool.Instance.Recycle(GameObject, true);
    }
}
