using Game.App.Random;

namespace Korvane.DataProviders.WaveConfigs;

/// <summary>One mob of a wave, drawn by weight.</summary>
public interface IMobInfo : IWeightable
{
    MobType MobType { get; }

    float Damage { get; }

    float AttackSpeed { get; }

    float Health { get; }

    float CoinsPerKill { get; }

    string Payload { get; }
}
