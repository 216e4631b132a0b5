namespace GameParts.Core.CoreLocation;

/// <summary>Arenas need no preparing yet.</summary>
public sealed class ArenaBattleController : IArenaBattleController
{
    public void PrepareArena(long arendId)
    {
    }
}
