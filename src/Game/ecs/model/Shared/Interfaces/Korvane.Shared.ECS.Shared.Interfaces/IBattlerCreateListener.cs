/*
 * Pairs methods that report a battler's creation or destruction with streams that carry battler
 * ids.
 */
using R3;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IBattlerCreateListener
{
    Observable<long> OnBattlerCreated { get; }

    Observable<long> OnBattlerDestroyed { get; }

    void BattlerWasCreated(long battlerId);

    void BattlerWasDestroyed(long battlerId);
}
