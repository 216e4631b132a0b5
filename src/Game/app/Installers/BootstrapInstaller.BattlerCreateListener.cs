/*
 * Turns the calls that report a battler's creation or destruction into two streams of battler ids.
 * Both are plain subjects: a late subscriber hears nothing of battlers reported before it
 * subscribed.
 */
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.App.Installers;

public sealed partial class BootstrapInstaller
{
    public sealed class BattlerCreateListener : IBattlerCreateListener
    {
        private readonly Subject<long> _onBattlerCreated = new();
        private readonly Subject<long> _onBattlerDestroyed = new();

        public Observable<long> OnBattlerCreated => _onBattlerCreated;

        public Observable<long> OnBattlerDestroyed => _onBattlerDestroyed;

        public void BattlerWasCreated(long battlerId) => _onBattlerCreated.OnNext(battlerId);

        public void BattlerWasDestroyed(long battlerId) => _onBattlerDestroyed.OnNext(battlerId);
    }
}
