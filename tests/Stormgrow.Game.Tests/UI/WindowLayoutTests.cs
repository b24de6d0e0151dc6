/*
 * Measures built windows in screen pixels and fails when a text or button leaves the screen or
 * when top HUD panels overlap. Both tests boot a game, set the resolution, instantiate templates
 * under a root canvas and step a frame before reading world corners. The first goes through the
 * loaded templates one at a time and gathers its faults; the second compares named parts of one
 * window in pairs.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

/// <summary>
/// Every window template, built on the game's own canvas at a portrait phone, the default window,
/// a landscape window and a tall phone: nothing the player reads or presses may lie off the screen.
/// </summary>
public sealed class WindowLayoutTests
{
    // Rounding of the layout; a pixel more would show as a clipped edge.
    private const float Slack = 1f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2400)]
    [InlineData(800, 600)]
    public void Every_window_keeps_its_texts_and_buttons_on_the_screen(int width, int height)
    {
        using var game = new GameTestHost();
        game.Host.Screen.SetResolution(width, height);
        var canvas = UIRootTwoD.Instance.modalCanvas!;
        var templates = game.Host.Resources.LoadAll<Template>(LocalAssetMgr.basic_ui.TrimEnd('/'));
        // An empty or wrong folder would give the loop nothing to check and the test would pass;
        // this makes it fail instead.
        Assert.True(templates.Count > 20, $"only {templates.Count} window templates found");

        var outside = new List<string>();
        // Allocated once outside the loops, since stack memory is released only when the method
        // returns and would pile up with each graphic.
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var template in templates)
        {
            var window = EngineObject.Instantiate(template, canvas.Transform)!;
            game.Step();
            foreach (var graphic in window.GetComponentsInChildren<Graphic>())
            {
                // Texts and graphics that sit on a button's own object are checked; other
                // pictures, such as backgrounds, may reach past the edge.
                if (graphic is not Text && graphic.GameObject.GetComponent<Button>() == null) continue;
                // Content under a mask is clipped and may lie outside on purpose, as the rows of a
                // scrolled list do.
                if (graphic.GetComponentInParent<Mask>() != null || graphic.GetComponentInParent<RectMask2D>() != null) continue;
                graphic.RectTransform.GetWorldCorners(corners);
                // Corners 0 and 2 are diagonal, so their minimum and maximum bound an unrotated
                // rectangle even when a negative scale swaps them.
                var min = Vector3.Min(corners[0], corners[2]);
                var max = Vector3.Max(corners[0], corners[2]);
                if (min.X < -Slack || min.Y < -Slack || max.X > width + Slack || max.Y > height + Slack)
                    outside.Add($"{window.Name}: {PathOf(graphic.Transform, window.Transform)} spans ({min.X:F0}, {min.Y:F0})–({max.X:F0}, {max.Y:F0})");
            }
            // The window is removed and a frame stepped before the next template is built, so
            // windows do not gather on the canvas.
            EngineObject.Destroy(window);
            game.Step();
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2400)]
    public void The_hud_panels_at_the_top_do_not_run_into_each_other(int width, int height)
    {
        using var game = new GameTestHost();
        game.Host.Screen.SetResolution(width, height);
        var template = game.Host.Resources.Load<Template>(LocalAssetMgr.basic_ui + "Win_PlayGameWindow")!;
        var window = EngineObject.Instantiate(template, UIRootTwoD.Instance.normalCanvas!.Transform)!;
        game.Step();
        // The PTS bar and the task rows take turns under the clock; each must clear the others.
        string[] parts = ["Root/Time", "Root/BtnPause", "Root/NameGroup", "Root/PropGroup"];
        // Each goal panel joins the four fixed parts in its own round, so the two are not compared
        // with each other.
        foreach (string goal in new[] { "Root/TaskGroup/PTS", "Root/TaskGroup/TaskGroup" })
        {
            var rects = parts.Append(goal).Select(path => (path, rect: ScreenRect(window.Transform.Find(path)!))).ToList();
            // With j below i, each pair is tested once and no part against itself: five rectangles
            // make ten pairs.
            for (int i = 0; i < rects.Count; i++)
                for (int j = 0; j < i; j++)
                    Assert.False(rects[i].rect.Overlaps(rects[j].rect), $"{rects[i].path} {rects[i].rect} runs into {rects[j].path} {rects[j].rect}");
        }
    }

    private static Engine.Mathematics.Rect ScreenRect(Transform t)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        var min = Vector3.Min(corners[0], corners[2]);
        var max = Vector3.Max(corners[0], corners[2]);
        return Engine.Mathematics.Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    /// <summary>
    /// Climbs from the transform and stops before the root, so the names come out leaf first and
    /// have to be reversed. The root itself gives an empty path.
    /// </summary>
    private static string PathOf(Transform t, Transform root)
    {
        var parts = new List<string>();
        for (var at = t; at != null && at != root; at = at.Parent) parts.Add(at.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
