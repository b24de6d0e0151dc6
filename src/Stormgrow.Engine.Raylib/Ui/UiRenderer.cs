using System.Numerics;
using Raylib_cs;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Text;
using Stormgrow.Engine.UI;
using EngineColor = Stormgrow.Engine.Mathematics.Color;
using Rect = Stormgrow.Engine.Mathematics.Rect;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI's draw lists over the 3D picture: canvases bottom first, images from their atlas
/// (simple, sliced, tiled, filled), text with outline and shadow, masks as scissor rectangles.
/// Screen pixels of the UI have their origin at the bottom left; raylib's at the top left.
/// </summary>
internal sealed class UiRenderer
{
    private readonly FontCache fonts;
    private readonly TextPainter text;
    private readonly TextureCache textures;
    private readonly Logger log;
    private readonly List<UiVertex> vertices = new();
    private readonly HashSet<int> missingAtlases = new();
    private readonly HashSet<int> missingTextures = new();
    private int screenHeight;
    private Rect? clip;
    private uint boundTexture;

    public UiRenderer(FontCache fonts, TextureCache textures, Logger log)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.log = log;
        text = new TextPainter(fonts);
    }

    /// <summary>Texture switches and clip changes of the last frame: each flushes raylib's batch.</summary>
    public int BatchBreaks { get; private set; }

    public void Draw(UiSystem ui, int screenWidth, int screenHeight)
    {
        this.screenHeight = screenHeight;
        BatchBreaks = 0;
        var lists = ui.DrawLists;
        foreach (var list in lists)
            foreach (ref readonly var item in list.Items)
                if (item.Kind == UiDrawKind.Text && !string.IsNullOrEmpty(item.Text)) text.Prepare(item.Text);
        fonts.Refresh();

        Rlgl.DisableBackfaceCulling();
        clip = null;
        boundTexture = 0;
        foreach (var list in lists)
        {
            foreach (ref readonly var item in list.Items)
            {
                SetClip(item.Clipped ? item.ClipRect : null, screenWidth);
                if (item.Kind == UiDrawKind.Image) DrawImage(item);
                else if (item.Kind == UiDrawKind.RawImage) DrawRawImage(item);
                else DrawText(item);
            }
        }
        SetClip(null, screenWidth);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(Rect? wanted, int screenWidth)
    {
        if (wanted == clip) return;
        Rlgl.DrawRenderBatchActive();
        BatchBreaks++;
        clip = wanted;
        if (wanted is not Rect r)
        {
            RL.EndScissorMode();
            return;
        }
        int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, screenWidth);
        int x1 = Math.Clamp((int)MathF.Ceiling(r.X + r.Width), 0, screenWidth);
        int top = Math.Clamp((int)MathF.Floor(screenHeight - (r.Y + r.Height)), 0, screenHeight);
        int bottom = Math.Clamp((int)MathF.Ceiling(screenHeight - r.Y), 0, screenHeight);
        RL.BeginScissorMode(x0, top, x1 - x0, bottom - top);
    }

    private void DrawImage(in UiDrawItem item)
    {
        if (item.Color.A <= 0f) return;
        vertices.Clear();
        var sprite = item.Sprite;
        GpuTexture? texture = null;
        if (sprite != null && sprite.HasTexture && !textures.TryGet(sprite.AtlasId, out texture))
        {
            if (missingAtlases.Add(sprite.AtlasId)) log.Warning($"sprite {sprite.Name} names atlas {sprite.AtlasId}, which was never uploaded");
            texture = null;
        }
        var uv = texture != null ? sprite!.UvRect : new Rect(0, 0, 1, 1);
        var q = item.Quad;
        var size = new Vector2(Vector2.Distance(q.BottomLeft, q.BottomRight), Vector2.Distance(q.BottomLeft, q.TopLeft));
        switch (item.ImageType)
        {
            case ImageType.Sliced when texture != null && sprite!.HasBorder:
                UiGeometry.Sliced(uv, size, sprite.Border * item.SpritePixelScale, BorderFraction(sprite), item.FillCenter, vertices);
                break;
            case ImageType.Tiled when texture != null:
                UiGeometry.Tiled(uv, size, sprite!.Size * item.SpritePixelScale, vertices);
                break;
            case ImageType.Filled when texture != null && sprite!.HasBorder && item.FillMethod is FillMethod.Horizontal or FillMethod.Vertical:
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
        Submit(q, texture?.Handle.Id ?? Rlgl.GetTextureIdDefault(), item.Color);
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
        Submit(item.Quad, texture.Handle.Id, item.Color);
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

    private void Submit(in UiQuad q, uint textureId, EngineColor color)
    {
        if (vertices.Count == 0) return;
        if (textureId != boundTexture)
        {
            BatchBreaks++;
            boundTexture = textureId;
        }
        var (r, g, b, a) = color.ToBytes();
        var right = q.BottomRight - q.BottomLeft;
        var up = q.TopLeft - q.BottomLeft;
        // Quads, not triangles: raylib's batch resets the texture whenever the draw mode changes,
        // and its own 2D drawing is all quads. Each triangle goes in as a quad with a repeated corner.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        for (int i = 0; i + 2 < vertices.Count; i += 3)
        {
            Vertex(q, right, up, vertices[i]);
            Vertex(q, right, up, vertices[i + 1]);
            Vertex(q, right, up, vertices[i + 2]);
            Vertex(q, right, up, vertices[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(in UiQuad q, Vector2 right, Vector2 up, UiVertex v)
    {
        var p = q.BottomLeft + right * v.Position.X + up * v.Position.Y;
        // Atlas uvs start at the image's top; the texture was uploaded bottom row first.
        Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private void DrawText(in UiDrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text)) return;
        var box = item.Quad.Bounds;
        var (ax, ay) = Align(item.Alignment);
        bool best = item.BestFit && item.BestFitMaxSize > 0f;
        text.Draw(new TextRequest(
            item.Text,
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
            best ? item.BestFitMaxSize : 0f));
        boundTexture = uint.MaxValue;
    }

    /// <summary>Left/centre/right and top/middle/bottom as 0, 0.5, 1 (top first, as raylib's y grows down).</summary>
    internal static (float X, float Y) Align(TextAnchor anchor)
    {
        int i = (int)anchor;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }
}
