using System.Collections;
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// A flying icon of the task panel: an eaten task object's icon curves from the screen centre to its
/// task row, or a star flies to the PTS bar, and the row or bar is credited when the icon arrives.
/// </summary>
public sealed class UICurvedAnimation : Behaviour
{
    /// <summary>The atlas sprite of the PTS star.</summary>
    public const string StarSprite = "star";

    public const float StarScale = 0.4f;

    public float animationDuration = 1f;

    /// <summary>Flight time (0..1) to position along the curve (0..1).</summary>
    public Func<float, float> movementCurve = static u => u * u * (3f - 2f * u);

    /// <summary>Flight time (0..1) to the icon's scale.</summary>
    public Func<float, float> scaleCurve = static u => 1f + 0.3f * MathF.Sin(u * MathF.PI) - 0.4f * u;

    public RectTransform? rectTransform;
    public Vector2 startPosition;
    public Vector2 cornerPosition;
    public Vector2 endPosition;
    public Image? imgIcon;
    public TaskView? targetTaskView;
    public PTSView? targetPTSView;
    public Action<GameObject>? recycleAction;
    public float cornerSharpness = 0.3f;
    public float cornerOffset = 0.2f;

    private RoutineHandle? flight;
    private Tween? starTween;

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        imgIcon = GetComponent<Image>();
    }

    /// <summary>Flies the item's icon to its task row, which counts one down on arrival.</summary>
    public void SetTarget(TaskView view, string itemName)
    {
        Stop();
        targetTaskView = view;
        targetPTSView = null;
        Util.SetSprite(imgIcon, itemName, "UI", false);
        endPosition = view.GetTargetPosition();
        cornerPosition = Corner(startPosition, endPosition, cornerOffset);
        Transform.LocalScale = Vector3.One;
        if (rectTransform != null) rectTransform.AnchoredPosition = startPosition;
        flight = StartRoutine(Flight());
    }

    /// <summary>Flies a star to the PTS bar, which takes <paramref name="value"/> on arrival.</summary>
    public void SetTarget(PTSView view, int value)
    {
        Stop();
        targetPTSView = view;
        targetTaskView = null;
        Util.SetSprite(imgIcon, StarSprite, "UI", false);
        Transform.LocalScale = new Vector3(StarScale);
        if (rectTransform != null) rectTransform.AnchoredPosition = startPosition;
        Util.SetPosZ(Transform, 0f);
        var target = view.iconTran.Position;
        starTween = Transform.DOMove(new Vector3(target.X, target.Y, 0f), animationDuration).OnComplete(() =>
        {
            starTween = null;
            view.AddTaskValue(value);
            recycleAction?.Invoke(GameObject);
        });
    }

    /// <summary>Drops a flight under way without crediting it.</summary>
    public void Stop()
    {
        StopRoutine(flight);
        flight = null;
        starTween?.Kill();
        starTween = null;
    }

    /// <summary>The curve's control point: halfway, bent sideways (counter-clockwise) by a share of the distance.</summary>
    public static Vector2 Corner(Vector2 start, Vector2 end, float offset)
    {
        var d = end - start;
        float length = d.Length();
        var side = length <= 0.00001f ? Vector2.Zero : new Vector2(-d.Y, d.X) / length;
        return start + d / 2f + side * length * offset;
    }

    /// <summary>The quadratic Bezier of start, control point and end at <paramref name="u"/>.</summary>
    public static Vector2 Bezier(Vector2 start, Vector2 corner, Vector2 end, float u)
    {
        float v = 1f - u;
        return v * v * start + 2f * v * u * corner + u * u * end;
    }

    private IEnumerator Flight()
    {
        Util.SetPosZ(Transform, 0f);
        var time = EngineHost.Current.Time;
        float elapsed = 0f;
        while (elapsed < animationDuration)
        {
            elapsed += time.DeltaTime;
            float u = Math.Clamp(elapsed / animationDuration, 0f, 1f);
            // The rows re-centre when one finishes and goes, so the flight follows its row.
            if (targetTaskView != null)
            {
                endPosition = targetTaskView.GetTargetPosition();
                cornerPosition = Corner(startPosition, endPosition, cornerOffset);
            }
            if (rectTransform != null)
                rectTransform.AnchoredPosition = Bezier(startPosition, cornerPosition, endPosition, movementCurve(u));
            Transform.LocalScale = new Vector3(scaleCurve(u));
            yield return null;
        }
        flight = null;
        targetTaskView?.AddTaskValue();
        if (targetTaskView != null) endPosition = targetTaskView.GetTargetPosition();
        if (rectTransform != null) rectTransform.AnchoredPosition = endPosition;
        recycleAction?.Invoke(GameObject);
    }
}
