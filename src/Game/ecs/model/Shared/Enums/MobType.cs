namespace Korvane.DataProviders.WaveConfigs;

/// <summary>The kind of a mob. The member names are stored (kill counts, quest payloads): never rename them.</summary>
public enum MobType
{
    None = 0,
    Common = 1,
    Fast = 2,
    Tank = 3,
    Boss = 4,
}
