/*
 * Prepares an arena given its id; ArenaBattleController implements it with an empty body.
 */
namespace GameParts.Core.CoreLocation;

public interface IArenaBattleController
{
    void PrepareArena(long arendId);
}
