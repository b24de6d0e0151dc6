using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>
/// Shows the live particles of the particle system beside it as images of one sprite, so an effect
/// that belongs to a screen (the freeze's snow) is drawn by the UI over the match. The system
/// simulates in its object's canvas units; its object sits on <see cref="Layer"/>, which the world
/// cameras leave out.
/// </summary>
public sealed class UiParticleView : Behaviour
{
    /// <summary>The layer of UI-space particle systems: no camera draws it.</summary>
    public const int Layer = 6;

    private ParticleSystem? system;
    private readonly List<Image> images = new();

    /// <summary>A full-screen particle system under <paramref name="parent"/> with one image per particle it can hold.</summary>
    public static ParticleSystem Build(string name, Transform parent, string sprite, int capacity)
    {
        var go = UiFactory.FullScreen(name, parent);
        go.Layer = Layer;
        var system = go.AddComponent<ParticleSystem>();
        system.MaxParticles = capacity;
        system.PlayOnAwake = false;
        for (int i = 0; i < capacity; i++)
        {
            var flake = UiFactory.Rect("P", go.Transform);
            var rect = (RectTransform)flake.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            var image = flake.AddComponent<Image>();
            SpriteNames.Set(image, sprite);
            image.RaycastTarget = false;
            image.Enabled = false;
        }
        go.AddComponent<UiParticleView>();
        return system;
    }

    protected override void Awake()
    {
        system = GetComponent<ParticleSystem>();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<Image>() is { } image) images.Add(image);
    }

    protected override void LateUpdate()
    {
        var particles = system != null ? system.Particles : default;
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            if (i >= particles.Length)
            {
                if (image.Enabled) image.Enabled = false;
                continue;
            }
            ref readonly var p = ref particles[i];
            var rect = (RectTransform)image.Transform;
            rect.AnchoredPosition = new Vector2(p.Position.X, p.Position.Y);
            rect.SizeDelta = new Vector2(p.Size, p.Size);
            image.Color = p.Color;
            if (!image.Enabled) image.Enabled = true;
        }
    }
}
