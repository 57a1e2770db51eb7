namespace Driftisle.Platform;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the step; mass matters.</summary>
    Force,

    /// <summary>Metres per second squared, applied over the step; mass is ignored.</summary>
    Acceleration,

    /// <summary>Newton seconds, applied at once; mass matters.</summary>
    Impulse,

    /// <summary>Metres per second, applied at once; mass is ignored.</summary>
    VelocityChange,
}
