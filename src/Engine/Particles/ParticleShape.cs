namespace Engine.Particles;

/// <summary>Where particles start and which way they fly, in the emitter's own frame.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of the shape radius, flying outwards.</summary>
    Sphere,

    /// <summary>From a disc of the shape radius across the emitter's forward, spreading by the cone angle.</summary>
    Cone,

    /// <summary>Inside a flat disc of the shape radius on the emitter's x-z plane, flying outwards along it.</summary>
    Circle,
}
