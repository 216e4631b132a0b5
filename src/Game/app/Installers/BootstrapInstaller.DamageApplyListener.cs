/*
 * Republishes applied damage as a stream that pairs the damage model with an id. Nothing is
 * replayed, so a listener must subscribe before the damage it wants to see.
 */
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.App.Installers;

public sealed partial class BootstrapInstaller
{
    public sealed class DamageApplyListener : IDamageApplyListener
    {
        private readonly Subject<(IDamageBufferModel Model, long BattlerId)> _onDamageApplied = new();

        public Observable<(IDamageBufferModel Model, long BattlerId)> OnDamageApplied => _onDamageApplied;

        /// <summary>
        /// The damageSource argument is what subscribers read as BattlerId.
        /// </summary>
        public void ApplyDamage(IDamageBufferModel damageModel, long damageSource) => _onDamageApplied.OnNext((damageModel, damageSource));

        /// <summary>Accepted and ignored: nothing follows kills through this listener.</summary>
        public void WasKilled(IDamageBufferModel damageModel, long killSource)
        {
        }
    }
}
