using Engine.Ui;

namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>The configuration of one hero or mob.</summary>
public interface IMobConfigure :
    IRadiusConfigure,
    IAttackPositionConfig,
    ITimingsAttackConfig,
    IRangeAttackConfig,
    IBaseStatsConfig,
    ISpeedConfigure,
    IDefaultAttackRangeConfigure,
    IAbilityConfigure,
    IHealthOffsetProvider,
    IUnlockStatsConfig
{
    /// <summary>"character_1" is the main hero.</summary>
    string CharacterKey { get; }

    string CharacterName { get; }

    /// <summary>The interface picture of the character.</summary>
    Sprite? TEMP_Sprite { get; }
}
