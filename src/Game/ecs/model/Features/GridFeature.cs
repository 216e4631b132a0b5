using Engine.Di;
using Game.Ecs.Model.Systems;

namespace Game.Ecs.Model.Features;

/// <summary>An entry of the world host's list; its systems arrive with the battle simulation and the AI.</summary>
public sealed class GridFeature : DiFeature
{
    public GridFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
