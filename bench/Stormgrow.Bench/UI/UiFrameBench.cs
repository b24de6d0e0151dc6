/*
 * Measures full host steps over a UI built once in Setup, in two cases: nothing touched, and a
 * drag in progress. Setup nests a masked scroll view and a row of plain images under one canvas,
 * with the helper Rect making each child. DragFrame takes its next position from the pointer's
 * current one, so the drag continues across calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Bench.UI;

/// <summary>
/// A menu-sized UI (one scaled canvas, a scroll grid of 60 cells with icon, label and button, plus
/// a HUD of 40 images) stepped one frame: input routing, layout and draw-list rebuild.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiFrameBench
{
    private EngineHost host = null!;
    private bool held;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var canvas = (RectTransform)canvasGo.Transform;

        var view = Rect("view", canvas, new Vector2(600, 900));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The height starts at 0 because the ContentSizeFitter below derives it from the grid.
        var content = Rect("content", view, new Vector2(600, 0));
        // With anchors and pivot at the top centre, the content keeps its top edge in place and
        // grows downward.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(180, 220);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // Sixty cells in 3 columns make 20 rows: 20 * 220 + 19 * 10 = 4590 units high against a
        // view of 900, so there is plenty to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Horizontal = false;
        for (int i = 0; i < 60; i++)
        {
            var cell = Rect($"cell{i}", content, new Vector2(180, 220));
            cell.GameObject.AddComponent<Image>();
            cell.GameObject.AddComponent<Button>();
            Rect("icon", cell, new Vector2(120, 120)).GameObject.AddComponent<Image>();
            var label = Rect("label", cell, new Vector2(160, 40)).GameObject.AddComponent<Text>();
            label.Content = $"Skin {i}";
            // Labels stay out of pointer hit tests, leaving the cell's own image and button to
            // receive them.
            label.RaycastTarget = false;
        }
        for (int i = 0; i < 40; i++)
        {
            var hud = Rect($"hud{i}", canvas, new Vector2(60, 60));
            // Steps of 15 with a width of 60 make neighbouring images overlap, from x = -300 to
            // 285.
            hud.AnchoredPosition = new Vector2(-300 + i * 15, 600);
            hud.GameObject.AddComponent<Image>();
        }
        // A few frames run the first layout, so the benchmarks do not measure it.
        host.Run(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    private static RectTransform Rect(string name, RectTransform parent, Vector2 size)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A frame with the pointer resting.</summary>
    [Benchmark]
    public void IdleFrame() => host.Step(1f / 60f);

    /// <summary>A frame of an ongoing drag over the scroll grid.</summary>
    [Benchmark]
    public void DragFrame()
    {
        held = true;
        var p = host.Input.PointerPosition;
        // Moves up 7 a frame and returns to 300 once past 700: 300, 307, ... 706, 300, a sweep of
        // 59 frames. The pointer stays held through the jump, so the drag never ends.
        host.Input.SetPointer(new Vector2(270, p.Y > 700 ? 300 : p.Y + 7), held);
        host.Step(1f / 60f);
    }
}
