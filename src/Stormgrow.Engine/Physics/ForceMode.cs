namespace Stormgrow.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> treats its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next step (divided by mass).</summary>
    Force,

    /// <summary>Metres per second squared over the next step, mass ignored.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds (divided by mass).</summary>
    Impulse,

    /// <summary>An instant change of velocity, mass ignored.</summary>
    VelocityChange,
}
