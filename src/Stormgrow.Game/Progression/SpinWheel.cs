using Stormgrow.Game.Core;

namespace Stormgrow.Game.Progression;

/// <summary>
/// The lucky roll without its pictures: nine cells scroll left, fast at first, slow down over about
/// 3.8 s and stop; the cell nearest the centre wins and pays once, three times after a rewarded ad.
/// The spin window shows the cells at their <see cref="SpinCell.X"/>, steps the roll every frame and,
/// once it stops, slides each cell to <see cref="GetSnapX"/>.
/// </summary>
public sealed class SpinWheel
{
    public const float CellWidth = 140f;
    public const float FirstX = -560f;
    public const float InitialSpeed = 1000f;
    public const float StopSpeed = 20f;
    public const float CentreLimit = 240f;

    public static readonly IReadOnlyList<int> rewardList = [15, 25, 25, 50, 35, 75, 50, 25, 100];

    /// <summary>Cells in strip order (left to right).</summary>
    public readonly List<SpinCell> itemList = new();

    private const float totalDuration = 5f;
    public bool startSpin { get; set; }
    private float speed = InitialSpeed;

    /// <summary>Distance scrolled since the last cell went round to the end.</summary>
    private float dis;

    private float curDuration;
    public SpinCell? seletedItem { get; private set; }

    private bool paid;

    /// <summary>Cell i pays gold for even i, diamonds for odd i, the i-th reward.</summary>
    public SpinWheel()
    {
        for (int i = 0; i < rewardList.Count; i++) itemList.Add(new SpinCell((CurrencyType)(i % 2), rewardList[i]));
    }

    /// <summary>Whether the roll has stopped and its winner is chosen.</summary>
    public bool HasStopped => seletedItem != null && !startSpin;

    /// <summary>
    /// The speed factor: from 1 down to 0.8 over the first 30 % of the time, then falling to 0 with
    /// an exponential tail; times the initial value. No or negative duration gives 0.
    /// </summary>
    public static float SlowThenFastDecay(float initialValue, float elapsedTime, float totalDuration)
    {
        if (totalDuration <= 0) return 0f;
        float t = Math.Clamp(elapsedTime / totalDuration, 0f, 1f);
        float factor;
        if (t <= 0.3f)
        {
            float a = t / 0.3f;
            factor = 1f - 0.2f * a * a * a;
        }
        else
        {
            float b = (t - 0.3f) / 0.7f;
            factor = (1f - b) * 0.8f * MathF.Exp(-4f * b);
        }
        return Math.Clamp(factor, 0f, 1f) * initialValue;
    }

    /// <summary>Starts a roll: shuffles the cells and lays them out from x = -560 in steps of 140.</summary>
    public void OpenSpin()
    {
        startSpin = true;
        dis = 0;
        curDuration = 0;
        speed = InitialSpeed;
        seletedItem = null;
        paid = false;
        var shuffled = ToolMgr.Instance.ShuffleList(itemList);
        itemList.Clear();
        itemList.AddRange(shuffled);
        for (int i = 0; i < itemList.Count; i++) itemList[i].X = FirstX + i * CellWidth;
    }

    /// <summary>One frame of the roll. Answers true on the frame it stops (the winner is then chosen).</summary>
    public bool Step(float deltaTime)
    {
        if (!startSpin) return false;
        curDuration += deltaTime;
        speed = SlowThenFastDecay(InitialSpeed, curDuration, totalDuration);
        if (speed <= StopSpeed)
        {
            SpinOver();
            return true;
        }
        // The surplus over a cell width is kept, so the strip stays where it started instead of
        // creeping left a little with every cell that goes round.
        dis += speed * deltaTime;
        while (dis >= CellWidth)
        {
            dis -= CellWidth;
            var first = itemList[0];
            first.X = itemList[^1].X + CellWidth;
            itemList.RemoveAt(0);
            itemList.Add(first);
        }
        foreach (var cell in itemList) cell.Move(speed, deltaTime);
        return false;
    }

    /// <summary>Stops the roll and chooses the winner: the cell nearest the centre within 240 (the later on a tie), else the first.</summary>
    public SpinCell SpinOver()
    {
        startSpin = false;
        SpinCell? candidate = null;
        float limit = CentreLimit;
        foreach (var cell in itemList)
        {
            float distance = MathF.Abs(cell.X);
            if (distance > limit) continue;
            candidate = cell;
            limit = distance;
        }
        seletedItem = candidate ?? itemList[0];
        return seletedItem;
    }

    /// <summary>Where a cell rests once the winner is centred: 140 per place away from the winner.</summary>
    public float GetSnapX(SpinCell cell)
    {
        int winner = seletedItem == null ? 0 : itemList.IndexOf(seletedItem);
        return (itemList.IndexOf(cell) - winner) * CellWidth;
    }

    /// <summary>
    /// Pays the winner's reward times <paramref name="multiplier"/> into gold or diamonds. Pays once
    /// per roll and only after it stopped; answers whether it paid.
    /// </summary>
    public bool Collect(int multiplier)
    {
        if (!HasStopped || paid || seletedItem == null) return false;
        paid = true;
        int amount = seletedItem.reward * multiplier;
        var currency = CurrencyMgr.Instance;
        if (seletedItem.currencyType == CurrencyType.Diamond) currency.AddDiamond(amount);
        else currency.AddGold(amount);
        return true;
    }
}
