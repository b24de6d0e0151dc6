using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Items;

/// <summary>The gas can's whole and burst looks.</summary>
public sealed class GasCanProxy : Behaviour
{
    public Mesh? oriMesh { get; set; }
    public Mesh? gasMesh { get; set; }
    public MeshFilter? meshFilter { get; set; }

    protected override void Awake() => meshFilter ??= GetComponent<MeshFilter>();

    protected override void OnEnable()
    {
        if (meshFilter != null) meshFilter.Mesh = oriMesh;
    }

    /// <summary>Bursts: the burst look and an explosion where it stands.</summary>
    public void ChangeMesh()
    {
        if (meshFilter != null) meshFilter.Mesh = gasMesh;
        Send.Msg(Messages.FxPlay, FxType.Explode, Transform.Position, 1f);
    }
}
