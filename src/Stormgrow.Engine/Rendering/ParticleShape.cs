namespace Stormgrow.Engine.Rendering;

/// <summary>Where particles are born and which way they start moving, in the system's local frame.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball, moving outward.</summary>
    Sphere,

    /// <summary>Inside the upper half ball (y ≥ 0), moving outward.</summary>
    Hemisphere,

    /// <summary>From a disc across local x-y, moving along local +z and spread by the cone angle.</summary>
    Cone,

    /// <summary>From a disc on the local x-z plane (the ground), moving outward along it.</summary>
    Circle,
}
