/*
 * Creation notices instantiate a bar under this object and store it by battler id, and destruction
 * notices remove and dispose it. Between the two, LateUpdate reads health, maximum health and
 * position from the ECS world and pushes them into each stored bar, which decides its own
 * visibility from them. The two notices may come in either order, so a set of ids remembers
 * destructions that found no bar.
 */
using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Game.Ecs.Model;
using Game.Ui.Cameras;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.DataProviders.WaveConfigs;
using R3;

namespace GameParts.Core.Indicators;

/// <summary>
/// A health bar over every hero and ordinary mob from its creation notice to its destruction notice; bosses have
/// theirs on the progress bar. A battler announced destroyed before it was announced created gets none.
/// </summary>
public sealed class HealthIndicatorController : Component
{
    [Inject] private IECSContext _ecsContext = null!;
    [Inject] private IUiCameraProvider _uiCamera = null!;
    [Inject] private ICameraProvider _gameCamera = null!;
    private IBattlerCreateListener _battlerCreateListener = null!;

    /// <summary>The heroes' and the mobs' bar templates.</summary>
    public Template healthIndicatorTemplate = null!;
    public Template mobHealthIndicatorTemplate = null!;

    public readonly Dictionary<long, HealthIndicator> battlers = [];

    // Destruction notices that came before their creation notice.
    private readonly HashSet<long> _destroyedUnseen = [];

    [Inject]
    public void Construct(IBattlerCreateListener battlerCreateListener)
    {
        _battlerCreateListener = battlerCreateListener;
        _battlerCreateListener.OnBattlerCreated.Subscribe(this, static (id, controller) => controller.OnSpawnedBattler(id)).AddTo(this);
        _battlerCreateListener.OnBattlerDestroyed.Subscribe(this, static (id, controller) => controller.OnDestroyedBattler(id)).AddTo(this);
    }

    public void OnSpawnedBattler(long battlerId)
    {
        // Removing the id both tests and clears the mark, so one early destruction notice cancels
        // one creation notice.
        if (_destroyedUnseen.Remove(battlerId)) return;
        if (_ecsContext.Context.battler.GetEntityWithId(battlerId) is not { } battler) return;
        if (battler.hasMobType && battler.mobType.Value == (int)MobType.Boss) return;
        // A battler without a mob type counts as a hero here.
        var template = battler.hasMobType ? mobHealthIndicatorTemplate : healthIndicatorTemplate;
        var bar = template.Instantiate(Transform).Get<HealthIndicator>()!;
        battlers[battlerId] = bar;
        // Starts the bar at fraction 1, which keeps it hidden until LateUpdate brings a lower
        // fraction or forces it.
        bar.Initialize();
    }

    private void OnDestroyedBattler(long battlerId)
    {
        if (battlers.Remove(battlerId, out var bar)) bar.Dispose();
        else _destroyedUnseen.Add(battlerId);
    }

    protected override void LateUpdate()
    {
        var context = _ecsContext.Context;
        foreach (var (id, bar) in battlers)
        {
            // With either entity missing, the bar keeps its last state until the destruction
            // notice removes it.
            if (context.battler.GetEntityWithId(id) is not { } battler || context.stats.GetEntityWithBattlerReference(id) is not { } stats) continue;
            if (!battler.hasHealth || !stats.hasMaxHealth)
            {
                // This hides even a forced bar.
                bar.Showed = false;
                continue;
            }
            bar.Showed = true;
            // Health 30 of 120 gives 0.25 and shows the bar; 120 of 120 gives 1 and hides it
            // unless forced.
            bar.UpdateView(battler.health.Value / stats.maxHealth.Value);
            // The first nonzero point places the bar directly; each later change moves it a tenth
            // of the remaining way.
            bar.UpdateView(_uiCamera.Camera.ViewportToCanvas(_gameCamera.Camera.WorldToViewportPoint(BattlerAnchor.Of(battler))));
            bar.ForceIndicate = battler.isForceIndicateHealth;
        }
    }
}
