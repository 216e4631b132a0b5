/*
 * Sets the wave index, directly or as a run state demands.
 */
namespace GameParts.Core.Progress;

public interface ICoreProgressWritable
{
    void SetLocationIndex(int index);

    void ChangeState(GameState state);
}
