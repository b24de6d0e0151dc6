using System.Globalization;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The PTS bar of a normal level ("PTS"): the share of the level's points target reached so far.
/// Stars add to it when they arrive; the first arrival that reaches the target wins the level.
/// </summary>
public sealed class PTSView : IScoreFlightTarget
{
    public readonly Transform iconTran;

    public Transform? Icon => iconTran;
    public readonly Image? imgFill;
    public readonly Text? txtTarget;
    public int targetValue { get; private set; }
    public int currentValue { get; set; }
    private Tween? tween;

    private readonly Action onWin;

    /// <param name="tran">The bar's own object, also where the stars fly to.</param>
    /// <param name="onWin">Runs once when a star fills the bar.</param>
    public PTSView(Transform tran, Action onWin)
    {
        iconTran = tran;
        imgFill = Util.GetChildControl<Image>(tran.GameObject, "ProgressBG2/Progress");
        txtTarget = Util.GetChildControl<Text>(tran.GameObject, "ProgressBG2/tet");
        this.onWin = onWin;
    }

    public bool IsReached => currentValue >= targetValue;

    public void SetData(int target)
    {
        targetValue = target;
        currentValue = 0;
        iconTran.LocalScale = System.Numerics.Vector3.One;
        Refresh();
        iconTran.GameObject.SetActive(true);
    }

    /// <summary>Fill and "12.3%" text; the text goes past 100% for the gain that fills the bar.</summary>
    public void Refresh()
    {
        if (txtTarget != null) txtTarget.Content = FormatPercent(currentValue, targetValue);
        if (imgFill != null) imgFill.FillAmount = targetValue > 0 ? Math.Min((float)currentValue / targetValue, 1f) : 0f;
    }

    /// <summary>current / target as a percentage with one decimal, halves to the even digit; an empty level (no target) shows 0%.</summary>
    public static string FormatPercent(int current, int target)
    {
        double percent = target > 0 ? current * 100d / target : 0d;
        return string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round(percent, 1, MidpointRounding.ToEven));
    }

    /// <summary>A star's points arrive; ignored once the target is reached.</summary>
    public void AddTaskValue(int n)
    {
        if (IsReached) return;
        currentValue += n;
        Refresh();
        tween?.Kill();
        tween = ToolMgr.Instance.Spring(iconTran, 1f, 0.1f);
        if (!IsReached)
        {
            GameSound.Play(SoundCatalog.Task, 1f);
            return;
        }
        GameSound.Play(SoundCatalog.TaskOver, 1f);
        onWin();
    }

    public void Clear()
    {
        tween?.Kill();
        tween = null;
        iconTran.GameObject.SetActive(false);
    }
}
