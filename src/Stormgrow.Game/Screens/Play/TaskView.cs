using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Play;

/// <summary>One task row of the goal panel: the object's icon, how many are left, a tick when done.</summary>
public sealed class TaskView : ITaskFlightTarget
{
    public readonly GameObject go;
    public readonly Transform? iconTran;
    public readonly RectTransform? iconRectTransform;
    public readonly Image? imgIcon;
    public readonly GameObject? finishGo;
    public readonly Text? txtCount;
    public readonly RectTransform? rootRectTransform;
    private TaskInfo? taskInfo;
    public Action<TaskView>? recycleAction { get; set; }
    public Action? finishAction { get; set; }
    private Tween? tween;

    public TaskView(GameObject row)
    {
        go = row;
        iconTran = row.Transform.Find("BG/Image");
        iconRectTransform = iconTran as RectTransform;
        imgIcon = iconTran?.GetComponent<Image>();
        finishGo = row.Transform.Find("BG/ImgCheck")?.GameObject;
        txtCount = Util.GetChildControl<Text>(row, "BG/tet");
        rootRectTransform = row.Transform.Parent?.Parent as RectTransform;
    }

    /// <summary>Objects of this kind still to eat; 0 without a task.</summary>
    public int Remaining => taskInfo?.taskValue ?? 0;

    public void SetData(TaskInfo info)
    {
        taskInfo = info;
        SpriteNames.Set(imgIcon, SpriteNames.ForItem(info.itemName));
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalRotation = Quaternion.Identity;
        Refresh();
    }

    public void Refresh()
    {
        bool done = Remaining <= 0;
        if (txtCount != null)
        {
            txtCount.Content = Remaining.ToString(System.Globalization.CultureInfo.InvariantCulture);
            txtCount.GameObject.SetActive(!done);
        }
        finishGo?.SetActive(done);
    }

    /// <summary>A flying icon arrived: one fewer left; the last one plays the finish and reports it.</summary>
    public void AddTaskValue()
    {
        // Icons still in flight when the row was finished must not finish it twice.
        if (taskInfo == null || taskInfo.IsDone) return;
        taskInfo.AddTaskValue();
        Refresh();
        tween?.Kill();
        if (taskInfo.IsDone)
        {
            PlayFinish();
            finishAction?.Invoke();
            GameSound.Play(SoundCatalog.TaskOver, 1f);
            return;
        }
        tween = ToolMgr.Instance.Spring(go.Transform, 1f, 0.2f);
        GameSound.Play(SoundCatalog.Task, 1f);
    }

    /// <summary>Grow, wobble, two turns about the vertical axis, shrink away, then back to the free rows.</summary>
    public void PlayFinish()
    {
        var t = go.Transform;
        var sequence = Tweens.Sequence();
        sequence.Append(t.DOScale(1.3f, 0.2f));
        sequence.Append(t.DOLocalRotate(new Vector3(0f, 0f, -15f), 0.1f));
        sequence.Append(t.DOLocalRotate(new Vector3(0f, 0f, 15f), 0.2f));
        sequence.Append(t.DOLocalRotate(Vector3.Zero, 0.1f));
        // Two full turns cannot be told apart from none as rotations, so the angle itself is tweened.
        float turn = 0f;
        sequence.Append(Tweens.To(() => turn, a =>
        {
            turn = a;
            t.LocalRotation = MathUtil.Euler(new Vector3(0f, a, 0f));
        }, 720f, 0.8f));
        sequence.Append(t.DOScale(0f, 0.2f));
        sequence.AppendCallback(() =>
        {
            tween = null;
            recycleAction?.Invoke(this);
        });
        tween = sequence;
    }

    /// <summary>The icon's position in the coordinates of the row's grandparent, where flying icons aim.</summary>
    public Vector2 TargetPosition => GetTargetPosition();

    public Vector2 GetTargetPosition()
    {
        if (iconTran == null) return Vector2.Zero;
        if (rootRectTransform == null) return new Vector2(iconTran.Position.X, iconTran.Position.Y);
        var local = rootRectTransform.InverseTransformPoint(iconTran.Position);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Stops its animation and hides the row.</summary>
    public void Clear()
    {
        tween?.Kill();
        tween = null;
        go.SetActive(false);
    }
}
