using System.Collections;
using System.Numerics;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens;

namespace Stormgrow.Game.UI;

/// <summary>
/// A burst of coins: up to 25 copies pop out of the spawn point along little arcs, rest a moment,
/// then fly to the target (the gold counter). The label "txtGold" shows the whole amount.
/// </summary>
public sealed class CoinUIProxy : Behaviour
{
    public const int MaxCoins = 25;
    public const float ScatterRange = 150f;
    public const float ArcHeight = 70f;
    public const float StaggerSeconds = 0.05f;

    public Template? coinPrefab { get; set; }
    private int coinCount;
    public Text? txtCount { get; private set; }
    private const float animationDuration = 0.75f;
    private Vector3 targetPos;
    private Canvas? parentCanvas;
    public readonly List<GameObject> activeCoins = new();

    // The burst under way and what it calls when done, so that it can be finished at once.
    private RoutineHandle? burst;
    private Action? pendingComplete;

    /// <summary>Whether a burst is on screen and has not called its action yet.</summary>
    public bool IsPlaying => burst is { IsRunning: true };

    protected override void Awake()
    {
        txtCount ??= Transform.Find("txtGold")?.GameObject.GetComponent<Text>();
        if (!parentCanvas.IsAlive()) parentCanvas = GetComponent<Canvas>();
    }

    /// <summary>Plays a burst for the amount from a screen point (pixels) to a world point; then the action.</summary>
    public void ShowCoins(int amount, Vector3 target, Vector2 screenSpawn, Action? onComplete)
    {
        // A burst cut short by a new one still delivers what it carried.
        Finish();
        targetPos = target;
        coinCount = Math.Clamp(amount, 0, MaxCoins);
        if (txtCount.IsAlive())
        {
            txtCount.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", amount);
            txtCount.GameObject.SetActive(true);
        }
        MenuLinks.PlaySound("Task");
        pendingComplete = onComplete;
        burst = StartRoutine(Burst(ScreenToCanvas(screenSpawn)));
    }

    /// <summary>Ends a burst under way at once: the pieces go and its action runs now.</summary>
    public void Finish()
    {
        if (!IsPlaying) return;
        StopAllRoutines();
        burst = null;
        foreach (var coin in activeCoins) EngineObject.Destroy(coin);
        activeCoins.Clear();
        Complete();
    }

    private void Complete()
    {
        if (txtCount.IsAlive()) txtCount.GameObject.SetActive(false);
        var action = pendingComplete;
        pendingComplete = null;
        action?.Invoke();
    }

    /// <summary>A screen point in the parent canvas's space, relative to its pivot.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var display = Host.Screen;
        var rect = parentCanvas.IsAlive() ? parentCanvas.RectTransform : (RectTransform)Transform;
        var size = rect.Size;
        var viewport = new Vector2(screen.X / display.Width, screen.Y / display.Height);
        return viewport * size - size * rect.Pivot;
    }

    private IEnumerator Burst(Vector2 spawn)
    {
        foreach (var old in activeCoins) EngineObject.Destroy(old);
        activeCoins.Clear();
        var parent = parentCanvas.IsAlive() ? parentCanvas.Transform : Transform;
        for (int i = 0; i < coinCount && coinPrefab != null; i++)
        {
            var coin = EngineObject.Instantiate(coinPrefab, parent);
            if (coin == null) break;
            activeCoins.Add(coin);
            // The amount stays readable over the pieces.
            if (txtCount.IsAlive()) txtCount.Transform.SetAsLastSibling();
            coin.SetActive(true);
            var rect = (RectTransform)coin.Transform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = spawn;
            rect.LocalScale = Vector3.Zero;
            var scatter = new Vector2(ToolMgr.Instance.Range(-150, 150), ToolMgr.Instance.Range(-150, 150));
            StartRoutine(FlyCoin(rect, spawn, spawn + scatter));
            yield return new WaitForSeconds(StaggerSeconds);
        }
        yield return new WaitForSeconds(animationDuration + 0.5f);
        MenuLinks.PlaySound("Collect");
        yield return new WaitForSeconds(0.5f);
        burst = null;
        Complete();
    }

    private IEnumerator FlyCoin(RectTransform coin, Vector2 start, Vector2 end)
    {
        float half = animationDuration / 2f;
        var control = (start + end) / 2f + new Vector2(0f, ArcHeight);
        for (float elapsed = 0f; elapsed < half; elapsed += GameTime.DeltaTime)
        {
            float u = Math.Clamp(elapsed / half, 0f, 1f);
            coin.AnchoredPosition = Bezier(start, control, end, u);
            coin.LocalScale = new Vector3(u);
            yield return null;
        }
        coin.AnchoredPosition = end;
        coin.LocalScale = Vector3.One;
        ToolMgr.Instance.Spring(coin, 1f, 0.2f);
        yield return new WaitForSeconds(0.5f);
        var go = coin.GameObject;
        coin.DOMove(targetPos, animationDuration).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (go.IsAlive()) go.SetActive(false);
        });
    }

    /// <summary>The quadratic Bezier curve from a through control point b to c.</summary>
    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float u)
    {
        float v = 1f - u;
        return v * v * a + 2f * v * u * b + u * u * c;
    }
}
