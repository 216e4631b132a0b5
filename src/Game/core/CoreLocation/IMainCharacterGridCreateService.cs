using System.Numerics;

namespace GameParts.Core.CoreLocation;

/// <summary>The squad's one grid entity: its places for a squad size, at a stand point and turned with it.</summary>
public interface IMainCharacterGridCreateService
{
    /// <summary>Takes the layout for <paramref name="placesCount"/> places and recomputes the world places; returns the grid entity's id.</summary>
    long UpdateBattleGrid(int placesCount);

    /// <summary>Moves and turns the grid and recomputes the world places.</summary>
    void UpdateBattleGrid(Vector3 initialPosition, Quaternion initialRotation);
}
