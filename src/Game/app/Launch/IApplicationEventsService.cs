/*
 * Leaves it to the caller when an implementation begins its work.
 */
namespace Game.App.Launch;

public interface IApplicationEventsService
{
    void Start();
}
