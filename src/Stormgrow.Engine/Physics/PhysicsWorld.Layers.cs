namespace Stormgrow.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Bit b of row a set: layers a and b interact.
    private readonly uint[] layerMatrix = new uint[32];

    /// <summary>Stops (or restores) contacts and character blocking between two layers, both ways.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            layerMatrix[layerA] &= ~(1u << layerB);
            layerMatrix[layerB] &= ~(1u << layerA);
        }
        else
        {
            layerMatrix[layerA] |= 1u << layerB;
            layerMatrix[layerB] |= 1u << layerA;
        }
        layerEpoch++;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return !LayersInteract(layerA, layerB);
    }

    internal bool LayersInteract(int layerA, int layerB) => (layerMatrix[layerA] & (1u << layerB)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(name, layer, "Layers are 0..31");
    }
}
