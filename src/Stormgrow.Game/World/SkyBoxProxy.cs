/*
 * Start adopts the current sky rotation as its base, and Update adds speed times the frame's delta
 * time and writes the total back, overwriting changes made elsewhere since Start.
 */
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>Turns the sky slowly about the vertical axis.</summary>
public sealed class SkyBoxProxy : Behaviour
{
    private float value;
    public float speed { get; set; }
    private readonly bool rotato = true;
    private RenderSettings? skyMaterial;

    protected override void Start()
    {
        skyMaterial = Host.Render;
        value = skyMaterial.SkyRotation;
    }

    protected override void Update()
    {
        if (!rotato || skyMaterial == null) return;
        value += speed * Host.Time.DeltaTime;
        skyMaterial.SkyRotation = value;
    }
}
