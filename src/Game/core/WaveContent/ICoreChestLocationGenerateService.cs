namespace GameParts.Core.WaveContent;

public interface ICoreChestLocationGenerateService
{
    /// <summary>
    /// Places the wave's chest, if any, on the arena with entity id <paramref name="arenaId"/>. The chest is on the
    /// arena when this returns; its view comes later and nobody waits for it.
    /// </summary>
    void ProcessSpawnOnArena(long arenaId, int waveIndex);
}
