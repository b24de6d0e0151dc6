using System.Numerics;
using Raylib_cs;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// Feeds the UI's quads into raylib's batch with as few draws as possible: everything from the UI
/// atlas goes out in one draw; only a texture of its own (a raw image) starts another. Masks clip the
/// geometry on the CPU, so they cost no draw either. Positions are window pixels, y down.
/// </summary>
internal sealed class UiBatch
{
    private uint texture;
    private bool clipped;
    private float clipX0, clipY0, clipX1, clipY1;

    /// <summary>Draws of the frame so far: one, plus one per change of texture.</summary>
    public int Draws { get; private set; }

    public void Begin(uint atlasTexture)
    {
        texture = atlasTexture;
        Draws = 1;
        clipped = false;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public void UseTexture(uint id)
    {
        if (id == texture) return;
        Rlgl.End();
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        texture = id;
        Draws++;
    }

    /// <summary>Clips what follows to a rectangle in window pixels, until <see cref="NoClip"/>.</summary>
    public void Clip(float x0, float y0, float x1, float y1)
    {
        clipped = true;
        (clipX0, clipY0, clipX1, clipY1) = (x0, y0, x1, y1);
    }

    public void NoClip() => clipped = false;

    /// <summary>The colour of what follows, as raylib keeps it for every vertex after.</summary>
    public static void Color(byte r, byte g, byte b, byte a) => Rlgl.Color4ub(r, g, b, a);

    /// <summary>An axis-aligned rectangle with its texture rectangle (corners top-left and bottom-right).</summary>
    public void Rect(float x0, float y0, float x1, float y1, Vector2 uv0, Vector2 uv1)
    {
        if (clipped)
        {
            if (x1 <= clipX0 || x0 >= clipX1 || y1 <= clipY0 || y0 >= clipY1 || x1 <= x0 || y1 <= y0) return;
            // Cut the sides and move the texture edges with them.
            if (x0 < clipX0) { uv0.X += (uv1.X - uv0.X) * (clipX0 - x0) / (x1 - x0); x0 = clipX0; }
            if (x1 > clipX1) { uv1.X -= (uv1.X - uv0.X) * (x1 - clipX1) / (x1 - x0); x1 = clipX1; }
            if (y0 < clipY0) { uv0.Y += (uv1.Y - uv0.Y) * (clipY0 - y0) / (y1 - y0); y0 = clipY0; }
            if (y1 > clipY1) { uv1.Y -= (uv1.Y - uv0.Y) * (y1 - clipY1) / (y1 - y0); y1 = clipY1; }
        }
        Vertex(x0, y0, uv0.X, uv0.Y);
        Vertex(x0, y1, uv0.X, uv1.Y);
        Vertex(x1, y1, uv1.X, uv1.Y);
        Vertex(x1, y0, uv1.X, uv0.Y);
    }

    /// <summary>Two triangles a-b-c and a-c-d, the way raylib splits a quad.</summary>
    public void Quad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        if (clipped && !(Inside(a) && Inside(b) && Inside(c) && Inside(d)))
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
            return;
        }
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
    }

    public void Triangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (!clipped || (Inside(a) && Inside(b) && Inside(c)))
        {
            // A quad with its last corner repeated: the batch stays in one draw mode.
            Vertex(a);
            Vertex(b);
            Vertex(c);
            Vertex(c);
            return;
        }
        Span<UiVertex> corners = [a, b, c];
        Span<UiVertex> cut = stackalloc UiVertex[PolygonClip.MaxCorners];
        int n = PolygonClip.ToRect(corners, cut, clipX0, clipY0, clipX1, clipY1);
        // A convex polygon as a fan of quads from its first corner.
        for (int i = 1; i + 1 < n; i += 2)
        {
            Vertex(cut[0]);
            Vertex(cut[i]);
            Vertex(cut[i + 1]);
            Vertex(cut[Math.Min(i + 2, n - 1)]);
        }
    }

    /// <summary>Sends the batch: the UI's last draw of the frame.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private bool Inside(in UiVertex v) =>
        v.Position.X >= clipX0 && v.Position.X <= clipX1 && v.Position.Y >= clipY0 && v.Position.Y <= clipY1;

    private static void Vertex(in UiVertex v) => Vertex(v.Position.X, v.Position.Y, v.Uv.X, v.Uv.Y);

    private static void Vertex(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
