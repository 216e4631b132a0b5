/*
 * Checks how the timing entry for an attack slot is looked up in a config. The config keeps its
 * default entry apart from its list, and the list may name a slot twice. Two small records stand
 * for the config and its entries.
 */
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Shared;

public sealed class MobConfigExtensionsTests
{
    private static readonly Timing DefaultTiming = new(AttackId.Default, 0.4f);
    private static readonly Timing FirstSlot1 = new(AttackId.Attack1, 0.1f);
    private static readonly Timing SecondSlot1 = new(AttackId.Attack1, 0.2f);
    /// <summary>
    /// Attack1 is listed twice, with delays 0.1 and 0.2, so the expected 0.1 shows that the first
    /// entry wins. Attack3 is left out for the missing slot test.
    /// </summary>
    private static readonly Timings Config = new(DefaultTiming, [FirstSlot1, SecondSlot1, new Timing(AttackId.Attack2, 0.3f)]);

    [Theory]
    [InlineData(AttackId.Default, 0.4f)]
    [InlineData(AttackId.Attack1, 0.1f)]
    [InlineData(AttackId.Attack2, 0.3f)]
    public void A_slot_gives_the_default_entry_or_the_first_listed_entry_of_that_slot(AttackId slot, float delay) =>
        Assert.Equal(delay, Config.GetTimingsData(slot)!.DamageDelay);

    [Fact]
    public void A_missing_slot_gives_nothing_even_with_a_default_entry_and_no_config_gives_nothing()
    {
        // The default entry is no fallback: a slot that isn't listed gives null, and callers have
        // to handle that.
        Assert.Null(Config.GetTimingsData(AttackId.Attack3));
        // An extension method can be called on a null receiver, and the cast gives the compiler
        // the type to find it by.
        Assert.Null(((ITimingsAttackConfig?)null).GetTimingsData(AttackId.Default));
    }

    private sealed record Timing(AttackId AttackId, float DamageDelay) : ITimingsAttackConfig.ITimingData
    {
        public bool AffectedByAttackSpeed => false;

        public string AttackSpeedParamName => "";

        /// <summary>
        /// The interface asks for this member, but the tests read only the slot and the delay.
        /// </summary>
        public IAnimationSpeedUpConfig Params => null!;
    }

    private sealed record Timings(ITimingsAttackConfig.ITimingData DefaultAttackTimings, IReadOnlyList<ITimingsAttackConfig.ITimingData> AttackTimings)
        : ITimingsAttackConfig;
}
