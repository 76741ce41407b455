namespace Tumblewick.Platform.Physics;

/// <summary>How a force given to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons over one physics step: mass matters.</summary>
    Force,

    /// <summary>An instant push in N·s: mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity: mass is ignored.</summary>
    VelocityChange,

    /// <summary>m/s² over one physics step: mass is ignored.</summary>
    Acceleration,
}
