using Engine.Particles;
using Engine.Scenes;
using Game.App.Pools;

namespace Game.App.Effects;

/// <summary>
/// An ability effect: stopping hands the fade-out to its property changers and removes the effect once
/// <see cref="stopDuration"/> seconds of game time have passed without a new play, pause or clear.
/// </summary>
public sealed class AbilityParticleHandler : Component, IParticleHandler
{
    public ParticleSystem root = null!;
    public float stopDuration;
    public List<BaseParticlePropertiesChanger> particlePropertiesChangers = [];
    private bool _isStopped;
    private float _stopTimer;

    public ParticleSystem Root => root;

    /// <summary>Every particle system of the effect draws at this order.</summary>
    public int Order
    {
        set
        {
            foreach (var system in root.GetAllInChildren<ParticleSystem>(includeInactive: true))
                system.SortingOrder = value;
        }
    }

    public void Play()
    {
        _isStopped = false;
        foreach (var changer in particlePropertiesChangers)
            changer.OnPrepare();
        root.Play(withChildren: true);
    }

    /// <summary>Leaves the systems running; the changers end the emission, so live particles fade out.</summary>
    public void Stop()
    {
        _isStopped = true;
        foreach (var changer in particlePropertiesChangers)
            changer.OnStop();
    }

    public void Pause()
    {
        _isStopped = false;
        root.Pause(withChildren: true);
    }

    public void Clear()
    {
        _isStopped = false;
        root.Clear(withChildren: true);
    }

    protected override void Update()
    {
        if (!_isStopped)
        {
            _stopTimer = 0f;
            return;
        }
        _stopTimer += SceneObject.Host.Time.DeltaTime;
        if (_stopTimer > stopDuration) DestroyExtensions.DestroyOrReturnToPool(SceneObject);
    }
}
