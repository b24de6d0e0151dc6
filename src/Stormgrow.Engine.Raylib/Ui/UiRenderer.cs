using System.Numerics;
using Raylib_cs;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Text;
using Stormgrow.Engine.UI;
using EngineColor = Stormgrow.Engine.Mathematics.Color;
using Rect = Stormgrow.Engine.Mathematics.Rect;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI's draw lists over the 3D picture: canvases bottom first, images (simple, sliced,
/// tiled, filled), text with outline and shadow, masks by cutting the geometry. Sprites, glyphs and
/// outlines all come from one atlas, so a frame's UI is one draw unless a raw image brings a texture
/// of its own. Screen pixels of the UI have their origin at the bottom left; raylib's at the top left.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiAtlas atlas = new();
    private readonly Task<FontSources>? fontSources;
    private TextPainter? text;
    private readonly TextureCache textures;
    private readonly Logger log;
    private readonly UiBatch batch = new();
    private readonly List<UiVertex> vertices = new();
    private readonly List<(TextRequest Request, PlacedText? Placed)> texts = new();
    private readonly HashSet<int> missingAtlases = new();
    private readonly HashSet<int> missingTextures = new();
    private int sheetId = -1;
    private PixelRect sheet;
    private int screenHeight;
    private uint atlasTexture;

    /// <param name="fontSources">The fonts being found on a worker; null finds them at the first draw.</param>
    public UiRenderer(TextureCache textures, Logger log, Task<FontSources>? fontSources = null)
    {
        this.textures = textures;
        this.log = log;
        this.fontSources = fontSources;
    }

    /// <summary>Draws of the last frame's UI: one for the atlas, one more per change to another texture and back.</summary>
    public int Draws { get; private set; }

    /// <summary>Takes the painted sprite sheet into the atlas; sprites naming <paramref name="textureId"/> draw from there.</summary>
    public void AddSheet(int textureId, PaintedAtlas painted)
    {
        sheet = atlas.AddSheet(painted.Width, painted.Height, painted.Rgba);
        sheetId = textureId;
    }

    public void Draw(UiSystem ui, int screenWidth, int screenHeight)
    {
        this.screenHeight = screenHeight;
        var text = this.text ??= new TextPainter(new FontCache(log, atlas, fontSources?.GetAwaiter().GetResult() ?? FontSources.Find()), atlas);
        var lists = ui.DrawLists;
        // Layouts first: new glyphs and outlines go into the atlas before it is uploaded and drawn from.
        texts.Clear();
        // Indexed loops: a foreach over the list interface would box its enumerator every frame.
        for (int l = 0; l < lists.Count; l++)
        {
            foreach (ref readonly var item in lists[l].Items)
            {
                if (item.Kind != UiDrawKind.Text || string.IsNullOrEmpty(item.Text)) continue;
                var request = Request(item);
                texts.Add((request, text.Prepare(request)));
            }
        }
        atlasTexture = atlas.Upload();

        Rlgl.DisableBackfaceCulling();
        batch.Begin(atlasTexture);
        int next = 0;
        for (int l = 0; l < lists.Count; l++)
        {
            foreach (ref readonly var item in lists[l].Items)
            {
                if (item.Clipped) Clip(item.ClipRect, screenWidth);
                else batch.NoClip();
                if (item.Kind == UiDrawKind.Image) DrawImage(item);
                else if (item.Kind == UiDrawKind.RawImage) DrawRawImage(item);
                else if (!string.IsNullOrEmpty(item.Text) && texts[next++] is (var request, PlacedText placed))
                {
                    batch.UseTexture(atlasTexture);
                    text.Draw(request, placed, batch);
                }
            }
        }
        UiBatch.End();
        Rlgl.EnableBackfaceCulling();
        Draws = batch.Draws;
        text.EndFrame();
    }

    private void Clip(Rect r, int screenWidth)
    {
        float x0 = Math.Clamp(MathF.Floor(r.X), 0, screenWidth);
        float x1 = Math.Clamp(MathF.Ceiling(r.X + r.Width), 0, screenWidth);
        float top = Math.Clamp(MathF.Floor(screenHeight - (r.Y + r.Height)), 0, screenHeight);
        float bottom = Math.Clamp(MathF.Ceiling(screenHeight - r.Y), 0, screenHeight);
        batch.Clip(x0, top, x1, bottom);
    }

    private void DrawImage(in UiDrawItem item)
    {
        if (item.Color.A <= 0f) return;
        vertices.Clear();
        var sprite = item.Sprite;
        bool textured = sprite != null && sprite.HasTexture;
        uint textureId = atlasTexture;
        bool bottomFirst = false;
        Rect uv;
        if (textured && sprite!.AtlasId == sheetId)
        {
            // The sheet's fractions, moved to where the sheet sits in the atlas.
            var r = sprite.UvRect;
            float sx = sheet.Width / (float)atlas.Width, sy = sheet.Height / (float)atlas.Height;
            uv = new Rect(sheet.X / (float)atlas.Width + r.X * sx, sheet.Y / (float)atlas.Height + r.Y * sy, r.Width * sx, r.Height * sy);
        }
        else if (textured && textures.TryGet(sprite!.AtlasId, out var own))
        {
            uv = sprite.UvRect;
            textureId = own.Handle.Id;
            bottomFirst = true;
        }
        else
        {
            if (textured && missingAtlases.Add(sprite!.AtlasId)) log.Warning($"sprite {sprite.Name} names atlas {sprite.AtlasId}, which was never uploaded");
            textured = false;
            var white = atlas.WhiteUv;
            uv = new Rect(white.X, white.Y, 0f, 0f);
        }
        var q = item.Quad;
        var size = new Vector2(Vector2.Distance(q.BottomLeft, q.BottomRight), Vector2.Distance(q.BottomLeft, q.TopLeft));
        switch (item.ImageType)
        {
            case ImageType.Sliced when textured && sprite!.HasBorder:
                UiGeometry.Sliced(uv, size, sprite.Border * item.SpritePixelScale, BorderFraction(sprite), item.FillCenter, vertices);
                break;
            case ImageType.Tiled when textured:
                UiGeometry.Tiled(uv, size, sprite!.Size * item.SpritePixelScale, vertices);
                break;
            case ImageType.Filled when textured && sprite!.HasBorder && item.FillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                // A bar of a bordered sprite keeps its caps: sliced, then cut at the fill line.
                UiGeometry.SlicedBar(uv, size, sprite.Border * item.SpritePixelScale, BorderFraction(sprite), item.FillMethod == FillMethod.Horizontal, item.FillOrigin, item.FillAmount, vertices);
                break;
            case ImageType.Filled:
                Fill(item, uv);
                break;
            default:
                UiGeometry.Simple(uv, vertices);
                break;
        }
        Submit(q, textureId, bottomFirst, item.Color);
    }

    // Where the slice cuts sit in the sprite, as fractions of its size (left, bottom, right, top).
    private static Vector4 BorderFraction(Engine.Rendering.Sprite sprite)
    {
        var size = sprite.Size;
        return new Vector4(sprite.Border.X / size.X, sprite.Border.Y / size.Y, sprite.Border.Z / size.X, sprite.Border.W / size.Y);
    }

    // A texture of its own, repeating when the shown part reaches past 0..1.
    private void DrawRawImage(in UiDrawItem item)
    {
        if (item.Color.A <= 0f) return;
        GpuTexture? texture = null;
        if (item.Texture != null) texture = textures.Get(item.Texture);
        else if (!textures.TryGet(item.TextureId, out texture))
        {
            if (missingTextures.Add(item.TextureId)) log.Warning($"raw image names texture {item.TextureId}, which was never uploaded");
            return;
        }
        vertices.Clear();
        // The image's rectangle counts from the top left; our textures keep their bottom row first.
        var uv = item.UvRect;
        UiGeometry.Simple(new Rect(uv.X, 1f - uv.Y - uv.Height, uv.Width, uv.Height), vertices);
        Submit(item.Quad, texture.Handle.Id, true, item.Color);
    }

    private void Fill(in UiDrawItem item, Rect uv)
    {
        switch (item.FillMethod)
        {
            case FillMethod.Horizontal:
                UiGeometry.Bar(uv, true, item.FillOrigin, item.FillAmount, vertices);
                break;
            case FillMethod.Vertical:
                UiGeometry.Bar(uv, false, item.FillOrigin, item.FillAmount, vertices);
                break;
            default:
                var kind = item.FillMethod switch { FillMethod.Radial90 => RadialFill.Quarter, FillMethod.Radial180 => RadialFill.Half, _ => RadialFill.Full };
                UiGeometry.Radial(uv, kind, item.FillOrigin, item.FillAmount, item.FillClockwise, vertices);
                break;
        }
    }

    private void Submit(in UiQuad q, uint textureId, bool bottomFirst, EngineColor color)
    {
        if (vertices.Count == 0) return;
        batch.UseTexture(textureId);
        var (r, g, b, a) = color.ToBytes();
        UiBatch.Color(r, g, b, a);
        var right = q.BottomRight - q.BottomLeft;
        var up = q.TopLeft - q.BottomLeft;
        for (int i = 0; i + 2 < vertices.Count;)
        {
            // A cell is two triangles sharing a diagonal (bottom-left, top-left, top-right, bottom-right).
            if (i + 5 < vertices.Count && vertices[i + 3] == vertices[i] && vertices[i + 4] == vertices[i + 2])
            {
                batch.Quad(Screen(q, right, up, vertices[i], bottomFirst), Screen(q, right, up, vertices[i + 1], bottomFirst),
                    Screen(q, right, up, vertices[i + 2], bottomFirst), Screen(q, right, up, vertices[i + 5], bottomFirst));
                i += 6;
            }
            else
            {
                batch.Triangle(Screen(q, right, up, vertices[i], bottomFirst), Screen(q, right, up, vertices[i + 1], bottomFirst),
                    Screen(q, right, up, vertices[i + 2], bottomFirst));
                i += 3;
            }
        }
    }

    // From fractions of the quad to window pixels; a texture kept bottom row first counts v from the bottom.
    private UiVertex Screen(in UiQuad q, Vector2 right, Vector2 up, UiVertex v, bool bottomFirst)
    {
        var p = q.BottomLeft + right * v.Position.X + up * v.Position.Y;
        return new UiVertex(new Vector2(p.X, screenHeight - p.Y), bottomFirst ? v.Uv with { Y = 1f - v.Uv.Y } : v.Uv);
    }

    private TextRequest Request(in UiDrawItem item)
    {
        var box = item.Quad.Bounds;
        var (ax, ay) = Align(item.Alignment);
        bool best = item.BestFit && item.BestFitMaxSize > 0f;
        return new TextRequest(
            item.Text!,
            new Rect(box.X, screenHeight - (box.Y + box.Height), box.Width, box.Height),
            item.FontSize,
            ax,
            ay,
            item.HorizontalOverflow == TextOverflow.Wrap,
            item.VerticalOverflow == TextOverflow.Wrap,
            item.LineSpacing <= 0f ? 1f : item.LineSpacing,
            item.Color,
            item.OutlineColor,
            item.OutlineDistance,
            item.ShadowColor,
            new Vector2(item.ShadowOffset.X, -item.ShadowOffset.Y),
            best ? item.BestFitMinSize : 0f,
            best ? item.BestFitMaxSize : 0f);
    }

    /// <summary>Left/centre/right and top/middle/bottom as 0, 0.5, 1 (top first, as raylib's y grows down).</summary>
    internal static (float X, float Y) Align(TextAnchor anchor)
    {
        int i = (int)anchor;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    public void Dispose() => atlas.Dispose();
}
