using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Colour, optional texture and blending of a surface, shared by every renderer that uses it.
/// Renderers that need their own copy get one through <see cref="MeshRenderer.Material"/>.
/// </summary>
public sealed class Material
{
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 3000;

    private static int nextId;

    private string name;
    private Color color = Color.White;
    private Texture2D? texture;
    private Vector2 textureOffset;
    private Vector2 textureScale = Vector2.One;
    private RenderMode mode;
    private int? renderQueue;

    public Material(string name, Color color, RenderMode mode = RenderMode.LitOpaque)
    {
        this.name = name;
        this.color = color;
        this.mode = mode;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A copy with its own id, for per-renderer changes.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        texture = source.texture;
        textureOffset = source.textureOffset;
        textureScale = source.textureScale;
        mode = source.mode;
        renderQueue = source.renderQueue;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    /// <summary>Bumped on every change; the backend refreshes its uniforms when it moves.</summary>
    public int Version { get; private set; }

    public string Name
    {
        get => name;
        set => Set(ref name, value);
    }

    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    public Texture2D? Texture
    {
        get => texture;
        set => Set(ref texture, value);
    }

    public Vector2 TextureOffset
    {
        get => textureOffset;
        set => Set(ref textureOffset, value);
    }

    public Vector2 TextureScale
    {
        get => textureScale;
        set => Set(ref textureScale, value);
    }

    public RenderMode RenderMode
    {
        get => mode;
        set => Set(ref mode, value);
    }

    /// <summary>Draw order, lower first: 2000 for opaque and unlit, 3000 for blended modes unless set.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (IsBlended ? TransparentQueue : GeometryQueue);
        set => Set(ref renderQueue, value);
    }

    /// <summary>True for the modes drawn back to front without depth writes.</summary>
    public bool IsBlended => mode is RenderMode.Transparent or RenderMode.Additive;

    public override string ToString() => $"{name} ({mode})";

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
