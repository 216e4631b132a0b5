using Engine.Particles;

namespace Game.App.Effects;

/// <summary>One face for a visual effect: play, stop, pause, clear and its drawing order.</summary>
public interface IParticleHandler
{
    ParticleSystem Root { get; }

    /// <summary>Where the effect draws among others: its particle systems take this order and up.</summary>
    int Order { set; }

    void Play();

    void Stop();

    void Pause();

    void Clear();
}
