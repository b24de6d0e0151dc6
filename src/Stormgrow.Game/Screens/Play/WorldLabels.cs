using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The labels over the tornadoes and the too-heavy objects, drawn by the UI pass: after the frame's
/// moves every tornado on screen (the player's and each rival's) gets its name and level just above
/// its funnel, in its board colour, with a red pill and a skull when it can swallow the player and a
/// green pill when the player can swallow it; an object that shook off the player shows its level.
/// Labels far from the player fade, and a label that would sit on a HUD panel is not drawn.
/// </summary>
public sealed class WorldLabels : Behaviour
{
    /// <summary>How far up the funnel (a share of its trigger height) the label sits.</summary>
    public const float FunnelTop = 0.6f;

    /// <summary>Reference pixels between the funnel's top and the label's centre.</summary>
    public const float Lift = 56f;

    /// <summary>The fade of a label at the edge of the screen.</summary>
    public const float EdgeAlpha = 0.45f;

    /// <summary>Most object labels shown at once.</summary>
    public const int ItemLabels = 6;

    public static readonly Color PlayerText = Color.White;
    public static readonly Color ItemText = new(1f, 0.55f, 0.5f, 1f);

    /// <summary>HUD panels no label may cover while they are shown.</summary>
    public readonly List<RectTransform> avoid = new();

    /// <summary>Every label made so far; a hidden one is free for the next owner.</summary>
    public readonly List<WorldLabel> labels = new();

    private readonly List<Rect> panels = new();
    private readonly Dictionary<string, Color> colours = new();
    private int used;

    protected override void LateUpdate() => Refresh();

    /// <summary>Places every label for this frame (also run after each update pass).</summary>
    public void Refresh()
    {
        used = 0;
        var player = PlayerMgr.Instance.playerView;
        var camera = CameraMgr.Instance.m_camera;
        if (player != null && player.go.ActiveSelf && camera != null && camera.Enabled && Transform is RectTransform self)
        {
            CollectPanels();
            var centre = camera.WorldToScreenPoint(player.Tran.Position);
            var origin = new Vector2(centre.X, centre.Y);
            int level = player.GetViewLevel();
            float body = player.Tran.LocalScale.Y;
            Place(self, camera, origin, player, player.Tran.Position, player.data.TriggerHeight * body, player.data.Name,
                LevelLabels.Player(level), PlayerText, LabelCue.Player);
            var rivals = EnemyMgr.Instance.enemyViews;
            for (int i = 0; i < rivals.Count; i++)
            {
                var rival = rivals[i];
                if (!rival.go.IsAlive() || !rival.go.ActiveInHierarchy || rival.collider is { Enabled: false }) continue;
                var at = rival.Tran.Position;
                if (!EnemyMgr.IsOnScreen(at)) continue;
                int other = rival.data.level;
                var cue = other > level ? LabelCue.Danger : other < level ? LabelCue.Prey : LabelCue.Even;
                Place(self, camera, origin, rival, at, rival.data.TriggerHeight * rival.Tran.LocalScale.Y, rival.name,
                    LevelLabels.Rival(other), ColourOf(rival.color), cue);
            }
            PlaceItems(self, camera, origin, level);
        }
        for (int i = used; i < labels.Count; i++) labels[i].Hide();
    }

    // Objects that shook off the player and are still above its level.
    private void PlaceItems(RectTransform self, Camera camera, Vector2 origin, int level)
    {
        int shown = 0;
        var items = ItemMgr.Instance.itemList;
        for (int i = 0; i < items.Count && shown < ItemLabels; i++)
        {
            var item = items[i];
            if (item.levelRoot is not { } mark || !mark.ActiveSelf || item.Level <= level) continue;
            var at = mark.Transform.Position;
            if (!EnemyMgr.IsOnScreen(at)) continue;
            if (Place(self, camera, origin, item, at, 0f, null, LevelLabels.Item(item.Level), ItemText, LabelCue.Danger)) shown++;
        }
    }

    private bool Place(RectTransform self, Camera camera, Vector2 origin, object owner, Vector3 at, float height, string? title,
        string levelText, Color colour, LabelCue cue)
    {
        var screen = camera.WorldToScreenPoint(at + Vector3.UnitY * height * FunnelTop);
        if (screen.Z <= camera.NearClipPlane) return false;
        var ui = Host.Ui;
        var top = new Vector2(screen.X, screen.Y);
        var local = ui.ScreenToLocalPoint(self, top) + new Vector2(0f, Lift);
        if (cue != LabelCue.Player)
        {
            // Slid down under any HUD panel it would cover; one that would end below its owner's base is left out.
            var base0 = camera.WorldToScreenPoint(at);
            float floor = ui.ScreenToLocalPoint(self, new Vector2(base0.X, base0.Y)).Y;
            // An object's label is the pill alone; a rival's is about as wide as a name.
            var half = (title == null ? WorldLabelTemplate.PillSize : WorldLabelTemplate.NameBox) * 0.5f;
            for (int pass = 0; pass < 3; pass++)
            {
                float down = Overlap(ui, self, local, half);
                if (down <= 0f) break;
                local.Y -= down;
            }
            if (local.Y < floor || Overlap(ui, self, local, half) > 0f) return false;
        }
        var label = Take();
        if (label == null) return false;
        label.Show(owner, local, title, levelText, colour, cue, Fade(new Vector2(screen.X, screen.Y) - origin));
        return true;
    }

    // Full near the player, fading toward the edge of the screen.
    private float Fade(Vector2 fromPlayer)
    {
        var screen = Host.Screen;
        float r = MathF.Max(MathF.Abs(fromPlayer.X) / (screen.Width * 0.5f), MathF.Abs(fromPlayer.Y) / (screen.Height * 0.5f));
        float t = Math.Clamp((r - 0.35f) / 0.65f, 0f, 1f);
        return 1f - (1f - EdgeAlpha) * t * t * (3f - 2f * t);
    }

    private WorldLabel? Take()
    {
        if (used < labels.Count) return labels[used++];
        var go = EngineObject.Instantiate(WorldLabelTemplate.Template, Transform);
        if (go == null) return null;
        var label = new WorldLabel(go);
        labels.Add(label);
        used++;
        return label;
    }

    private Color ColourOf(string hex)
    {
        if (!colours.TryGetValue(hex, out var colour))
        {
            colour = ToolMgr.HexToColor(hex);
            colours[hex] = colour;
        }
        return colour;
    }

    private void CollectPanels()
    {
        panels.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        var ui = Host.Ui;
        foreach (var rect in avoid)
        {
            if (!rect.IsAlive() || !rect.GameObject.ActiveInHierarchy) continue;
            rect.GetLocalCorners(corners);
            var a = ui.LocalToScreenPoint(rect, new Vector2(corners[0].X, corners[0].Y));
            var b = ui.LocalToScreenPoint(rect, new Vector2(corners[2].X, corners[2].Y));
            panels.Add(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
    }

    // How far (local units) the label at a local point must go down to clear the panels it covers; 0 when clear.
    private float Overlap(Engine.UI.UiSystem ui, RectTransform self, Vector2 local, Vector2 size)
    {
        var low = ui.LocalToScreenPoint(self, local - size);
        var high = ui.LocalToScreenPoint(self, local + size);
        var box = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        float pixels = 0f;
        foreach (var panel in panels)
            if (box.Overlaps(panel))
                pixels = MathF.Max(pixels, box.yMax - panel.yMin);
        if (pixels <= 0f) return 0f;
        // Screen pixels to the label layer's units.
        float scale = (high.Y - low.Y) / (2f * size.Y);
        return pixels / MathF.Max(1e-3f, scale) + 1f;
    }
}
