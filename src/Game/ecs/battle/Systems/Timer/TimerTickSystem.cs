/*
 * Advances timers by the tick's delta time and flags those that reach zero.
 */
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ecs.Battle.Systems.Timer;

/// <summary>Counts started, running timers down in place; one that runs out is ready.</summary>
public sealed class TimerTickSystem : BufferedExecuteSystem<TimerEntity>
{
    private readonly IGroup<TimerEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public TimerTickSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.timer.GetGroup(TimerMatcher.Timer);
    }

    public override void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        foreach (var timer in _group.GetEntities(Buffer))
        {
            // Ready timers are skipped, so the flag is set once and the value stops falling.
            if (!timer.isStarted || timer.isReadyTimer || timer.isPaused) continue;
            var component = timer.timer;
            // Changed in place, so no replace is raised. With 0.05 left and a delta of 0.1 the
            // value ends near -0.05 and the timer is ready in the same tick.
            component.Value -= deltaTime;
            if (component.Value <= 0f) timer.isReadyTimer = true;
        }
    }
}
