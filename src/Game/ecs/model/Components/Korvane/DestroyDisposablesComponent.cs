/*
 * Lists disposables kept on a battler; the component does not dispose them itself.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Battler]
public sealed class DestroyDisposablesComponent : IComponent
{
    public List<IDisposable> Value = null!;
}
