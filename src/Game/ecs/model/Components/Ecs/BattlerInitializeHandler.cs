/*
 * Stores an initializable object on a battler; the component itself never runs it.
 */
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Battler]
public sealed class BattlerInitializeHandler : IComponent
{
    public IInitializable Value = null!;
}
