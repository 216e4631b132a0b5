/*
 * Lists disposables for battlers and bullets alike, separately from DestroyDisposablesComponent's
 * battler-only list.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Battler, Bullet]
public sealed class DisposableHandlersComponent : IComponent
{
    public List<IDisposable> Value = null!;
}
