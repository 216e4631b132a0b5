/*
 * Passes each added system through the container before it joins the list, so its dependencies are
 * set before the list can run it.
 */
using Engine.Di;
using Engine.Ecs;

namespace Game.Ecs.Model.Systems;

/// <summary>A system list that injects every system added to it.</summary>
public class DiFeature : Feature
{
    private readonly DiContainer _diContainer;

    public DiFeature(DiContainer diContainer, string name)
        : base(name)
    {
        _diContainer = diContainer;
    }

    public override SystemList Add(ISystem system) => base.Add(Inject(system));

    /// <summary>
    /// Returns the same instance, so an object can also be injected without joining the list.
    /// </summary>
    public T Inject<T>(T system) where T : notnull
    {
        _diContainer.Inject(system);
        return system;
    }
}
