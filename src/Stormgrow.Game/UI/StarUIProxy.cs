using System.Collections;
using System.Numerics;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Menu;

namespace Stormgrow.Game.UI;

/// <summary>
/// A burst of stars: every star pops up around the canvas centre at once, then flies to the target
/// (the star chest), which springs as each one lands. The label "txtGold" shows the count.
/// </summary>
public sealed class StarUIProxy : Behaviour
{
    public const float ScatterRange = 100f;

    public Template? starPrefab { get; set; }
    private int starCount;
    public Text? txtCount { get; private set; }
    private const float animationDuration = 0.25f;
    private Vector3 targetPos;
    private Canvas? parentCanvas;
    public readonly List<GameObject> activeStars = new();

    // The burst under way, its stars' flights and what it calls when done, so that it can be finished at once.
    private RoutineHandle? burst;
    private Action? pendingComplete;
    private readonly List<Sequence> flights = new();

    /// <summary>Whether a burst is on screen and has not called its action yet.</summary>
    public bool IsPlaying => burst is { IsRunning: true };

    protected override void Awake()
    {
        txtCount ??= Transform.Find("txtGold")?.GameObject.GetComponent<Text>();
        if (!parentCanvas.IsAlive()) parentCanvas = GetComponent<Canvas>();
    }

    public void ShowStars(int count, Vector3 target, Action? onComplete)
    {
        // A burst cut short by a new one still delivers what it carried.
        Finish();
        starCount = count;
        targetPos = target;
        if (txtCount.IsAlive())
        {
            txtCount.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", count);
            txtCount.GameObject.SetActive(true);
        }
        MenuLinks.PlaySound("Task");
        pendingComplete = onComplete;
        burst = StartRoutine(Burst());
    }

    /// <summary>Ends a burst under way at once: the stars go and its action runs now.</summary>
    public void Finish()
    {
        if (!IsPlaying) return;
        StopRoutine(burst);
        burst = null;
        ClearStars();
        Complete();
    }

    private void Complete()
    {
        if (txtCount.IsAlive()) txtCount.GameObject.SetActive(false);
        var action = pendingComplete;
        pendingComplete = null;
        action?.Invoke();
        MenuLinks.PlaySound("Collect");
    }

    private void ClearStars()
    {
        foreach (var flight in flights) flight.Kill();
        flights.Clear();
        foreach (var old in activeStars) EngineObject.Destroy(old);
        activeStars.Clear();
    }

    private IEnumerator Burst()
    {
        ClearStars();
        var chest = MainWindow.Instance?.GetStarChestTran();
        var parent = parentCanvas.IsAlive() ? parentCanvas.Transform : Transform;
        for (int i = 0; i < starCount && starPrefab != null; i++)
        {
            var star = EngineObject.Instantiate(starPrefab, parent);
            if (star == null) break;
            activeStars.Add(star);
            // The amount stays readable over the pieces.
            if (txtCount.IsAlive()) txtCount.Transform.SetAsLastSibling();
            star.SetActive(true);
            var rect = (RectTransform)star.Transform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.LocalPosition = new Vector3(ToolMgr.Instance.Range(-100, 100), ToolMgr.Instance.Range(-100, 100), 0f);
            rect.LocalScale = Vector3.Zero;
            var go = star;
            var flight = Tweens.Sequence();
            flight.Append(rect.DOScale(1.2f, animationDuration).SetEase(Ease.Linear));
            flight.Append(rect.DOScale(1f, 0.25f).SetEase(Ease.Linear));
            flight.Append(rect.DOMove(targetPos, 0.5f).SetEase(Ease.Linear));
            flight.AppendCallback(() =>
            {
                if (go.IsAlive()) go.SetActive(false);
                if (chest.IsAlive()) ToolMgr.Instance.Spring(chest, 1f, 0.2f);
            });
            flights.Add(flight);
        }
        yield return new WaitForSeconds(1f);
        burst = null;
        Complete();
    }
}
