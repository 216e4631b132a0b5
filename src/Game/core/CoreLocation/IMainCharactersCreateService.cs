using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace GameParts.Core.CoreLocation;

/// <summary>Builds one hero battler: its entities and team, its view and its behaviour machine.</summary>
public interface IMainCharactersCreateService
{
    /// <summary>The id of a new battler of <paramref name="mobConfig"/> in <paramref name="team"/>.</summary>
    long CreateMob(IMobConfigure mobConfig, int team);

    /// <summary>Starts making the battler's view from <paramref name="viewGuid"/>; it arrives later.</summary>
    void RequestCreateViewInstance(long battlerId, string viewGuid);

    void ConfigureCharacter(long battlerId, IBehaviourAiConfig aiInfo);
}
