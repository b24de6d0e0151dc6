using System.Collections;
using System.Numerics;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.UI;

/// <summary>
/// A flying icon: from the centre of its parent along a curve bent sideways to a task slot, or
/// straight to the score bar; at the end it hands its value over and goes back to its owner's pool.
/// </summary>
public sealed class UICurvedAnimation : Behaviour
{
    public const float ScoreStarScale = 0.4f;

    /// <summary>The score star's sprite, by the name the game uses.</summary>
    public const string StarSprite = "star2";

    private const float animationDuration = 1f;

    /// <summary>Flight time (0..1) to curve position (0..1).</summary>
    private readonly Func<float, float> movementCurve = static t => t * t * (3f - 2f * t);

    /// <summary>Flight time (0..1) to the icon's scale.</summary>
    private readonly Func<float, float> scaleCurve = static t => 1f + 0.35f * MathF.Sin(MathF.PI * t) - 0.3f * t;

    public RectTransform? rectTransform { get; private set; }
    public Vector2 startPosition { get; }
    private Vector2 cornerPosition;
    private Vector2 endPosition;
    private Image? imgIcon;
    private ITaskFlightTarget? targetTaskView;
    private IScoreFlightTarget? targetPTSView;
    public Action<GameObject>? recycleAction { get; set; }
    public float cornerSharpness { get; private set; } = 0.3f;
    private const float cornerOffset = 0.2f;

    private RoutineHandle? flight;
    // Kept and restarted for every star, with its landing made once: a swallow's star makes no garbage.
    private Tweener<Vector3>? starTween;
    private Action? starLanded;
    private int starValue;

    protected override void Awake()
    {
        rectTransform = Transform as RectTransform;
        imgIcon = GetComponent<Image>();
    }

    /// <summary>Flies the item's icon to the task slot.</summary>
    public void SetTarget(ITaskFlightTarget slot, string itemName)
    {
        Stop();
        targetTaskView = slot;
        targetPTSView = null;
        SpriteNames.Set(imgIcon, SpriteNames.ForItem(itemName));
        endPosition = slot.TargetPosition;
        cornerPosition = CornerPoint(startPosition, endPosition, cornerOffset);
        Util.SetScale(Transform, 1f);
        if (rectTransform != null) rectTransform.AnchoredPosition = startPosition;
        flight = StartRoutine(Fly());
    }

    /// <summary>Flies a star carrying the value to the score bar.</summary>
    public void SetTarget(IScoreFlightTarget bar, int value)
    {
        Stop();
        targetPTSView = bar;
        targetTaskView = null;
        SpriteNames.Set(imgIcon, StarSprite);
        Util.SetScale(Transform, ScoreStarScale);
        if (rectTransform != null) rectTransform.AnchoredPosition = startPosition;
        Util.SetPosZ(Transform, 0f);
        var icon = bar.Icon;
        var end = icon.IsAlive() ? icon.Position with { Z = 0f } : Transform.Position;
        starValue = value;
        Transform.DOMove(ref starTween, end, animationDuration).OnComplete(starLanded ??= StarLanded);
    }

    private void StarLanded()
    {
        targetPTSView?.AddTaskValue(starValue);
        recycleAction?.Invoke(GameObject);
    }

    /// <summary>Drops a flight under way without crediting it.</summary>
    public void Stop()
    {
        StopRoutine(flight);
        flight = null;
        starTween?.Kill();
    }

    /// <summary>The curve's control point: the midpoint pushed sideways (left of the flight) by a share of its length.</summary>
    public static Vector2 CornerPoint(Vector2 start, Vector2 end, float offset)
    {
        var d = end - start;
        float length = d.Length();
        var side = length <= 0.00001f ? Vector2.Zero : new Vector2(-d.Y, d.X) / length;
        return start + d / 2f + side * length * offset;
    }

    private IEnumerator Fly()
    {
        Util.SetPosZ(Transform, 0f);
        for (float elapsed = 0f; elapsed < animationDuration;)
        {
            elapsed += GameTime.DeltaTime;
            float u = Math.Min(elapsed / animationDuration, 1f);
            // Task rows re-centre when one finishes and goes, so the flight follows its slot.
            if (targetTaskView != null)
            {
                endPosition = targetTaskView.TargetPosition;
                cornerPosition = CornerPoint(startPosition, endPosition, cornerOffset);
            }
            if (rectTransform != null)
                rectTransform.AnchoredPosition = CoinUIProxy.Bezier(startPosition, cornerPosition, endPosition, movementCurve(u));
            Util.SetScale(Transform, scaleCurve(u));
            yield return null;
        }
        flight = null;
        targetTaskView?.AddTaskValue();
        if (targetTaskView != null) endPosition = targetTaskView.TargetPosition;
        if (rectTransform != null) rectTransform.AnchoredPosition = endPosition;
        recycleAction?.Invoke(GameObject);
    }
}
