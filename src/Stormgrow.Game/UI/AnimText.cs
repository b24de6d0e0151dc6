/*
 * Runs a number label as a small clock-driven interpolation. SetTarget either jumps or stores
 * start and end values and rewinds the clock; Update then advances the clock and rewrites the
 * label until the clock reaches the duration.
 */
using System.Globalization;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>
/// Makes the text label on its object count towards a new value over <see cref="animTime"/>;
/// small steps (within <see cref="skipNumLimit"/>) and the first value after being shown jump at once.
/// </summary>
public sealed class AnimText : Behaviour
{
    private string headStr = string.Empty;
    private float animTime = 0.5f;
    private float curAnimTime;
    private int targetValue;
    public int curValue { get; set; }
    private int lastValue;
    private bool skipAnim = true;
    private const int skipNumLimit = 3;

    private Text? label;

    private Text? Label => label.IsAlive() ? label : label = GetComponent<Text>();

    public void SetHeadStr(string head)
    {
        headStr = head;
        Show();
    }

    public void SetAnimTime(float seconds) => animTime = seconds;

    public void SetTarget(int value)
    {
        // The cast to long keeps the subtraction from overflowing for far-apart values. From 10, a
        // target of 13 jumps and 14 counts.
        if (Math.Abs((long)curValue - value) <= skipNumLimit || skipAnim)
        {
            curValue = lastValue = targetValue = value;
            // A full clock also stops a count under way, which Update would otherwise carry on.
            curAnimTime = animTime;
            skipAnim = false;
            Show();
            return;
        }
        targetValue = value;
        lastValue = curValue;
        curAnimTime = 0f;
    }

    protected override void Update()
    {
        if (curAnimTime >= animTime) return;
        curAnimTime += GameTime.DeltaTime;
        float p = animTime > 0f ? curAnimTime / animTime : 1f;
        // The cast truncates: from 10 to 20 at p = 0.25 it adds 2 and shows 12. The end is
        // assigned directly, so it is exact.
        curValue = p >= 1f ? targetValue : lastValue + (int)(p * ((long)targetValue - lastValue));
        Show();
    }

    protected override void OnDisable() => skipAnim = true;

    private void Show()
    {
        var text = Label;
        if (text.IsAlive()) text.Content = headStr + curValue.ToString(CultureInfo.InvariantCulture);
    }
}
