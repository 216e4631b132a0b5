using Engine.Particles;
using Engine.Scenes;

namespace Game.App.Effects;

/// <summary>Stops an effect by ending the emission of its systems, and gives them their own rates back when it plays.</summary>
public sealed class EmissionChangeHandlers : BaseParticlePropertiesChanger
{
    public List<ParticleSystem> affectedSystems = [];
    private readonly Dictionary<ParticleSystem, float> _defaultEmissionCount = [];

    public override void OnPrepare()
    {
        RecordDefaults();
        foreach (var system in PresentSystems())
            system.RateOverTime = _defaultEmissionCount[system];
    }

    public override void OnStop()
    {
        RecordDefaults();
        foreach (var system in PresentSystems())
            system.RateOverTime = 0f;
    }

    /// <summary>A system's rate is taken once, the first time it is seen, so a stop never becomes its default.</summary>
    private void RecordDefaults()
    {
        foreach (var system in PresentSystems())
            _defaultEmissionCount.TryAdd(system, system.RateOverTime);
    }

    private IEnumerable<ParticleSystem> PresentSystems() => affectedSystems.Where(system => system.IsAlive());
}
