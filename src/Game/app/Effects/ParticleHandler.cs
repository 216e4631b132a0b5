using Engine.Particles;
using Engine.Scenes;
using Game.App.Pools;

namespace Game.App.Effects;

/// <summary>Drives an effect's particle systems and removes the effect once it has stayed stopped.</summary>
public sealed class ParticleHandler : Component, IParticleHandler
{
    // One stopped frame may be the gap between a stop and the next play; two mean the effect is over.
    private const int StoppedFramesToRemove = 2;

    public ParticleSystem root = null!;
    public bool destroyOnStop = true;
    private int _stopIterations;
    private List<ParticleSystem> _renderers = [];

    public ParticleSystem Root => root;

    /// <summary>The active particle systems of the effect, by drawing order; worked out once and kept.</summary>
    public IReadOnlyList<ParticleSystem> Renderers
    {
        get
        {
            if (_renderers.Count > 0) return _renderers;
            _renderers = [.. GetAllInChildren<ParticleSystem>().OrderBy(system => system.SortingOrder)];
            return _renderers;
        }
    }

    public int Order
    {
        set
        {
            NormalizeOrders(1);
            foreach (var renderer in Renderers)
                renderer.SortingOrder += value;
        }
    }

    public void Play()
    {
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        root.Play(withChildren: true);
    }

    public void Stop() => root.Stop(withChildren: true);

    public void Pause() => root.Pause(withChildren: true);

    public void Clear() => root.Clear(withChildren: true);

    public void ClearParticlesCache() => _renderers = [];

    protected override void Update()
    {
        if (root.IsGone() || !root.IsStopped)
        {
            _stopIterations = 0;
            return;
        }
        _stopIterations++;
        if (_stopIterations == StoppedFramesToRemove && destroyOnStop) DestroyExtensions.DestroyOrReturnToPool(SceneObject);
    }

    /// <summary>Dense ranks of the current orders, times the step, keeping equal orders equal; every renderer goes on this object's layer.</summary>
    private void NormalizeOrders(int step)
    {
        if (step < 2) step = 1;
        var rank = 0;
        int? previous = null;
        foreach (var renderer in Renderers)
        {
            if (previous is { } last && renderer.SortingOrder != last) rank++;
            previous = renderer.SortingOrder;
            renderer.SortingOrder = rank * step;
            renderer.SceneObject.Layer = SceneObject.Layer;
        }
    }
}
