using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>Scrolls the texture of its renderer's material (water, conveyor, road arrows).</summary>
public sealed class UVscroll : Behaviour
{
    public int materialId { get; }
    private const float scrollSpeedX = 0.5f;
    private const float scrollSpeedY = 0.5f;
    private MeshRenderer? rend;

    private float startTime;

    protected override void Start()
    {
        rend = GetComponent<MeshRenderer>();
        startTime = Host.Time.Time;
    }

    protected override void Update()
    {
        // A renderer draws with one material, so only material 0 exists to scroll.
        if (rend?.Material is not { } material || materialId != 0) return;
        float t = Host.Time.Time - startTime;
        material.TextureOffset = new Vector2(t * scrollSpeedX, t * scrollSpeedY);
    }
}
