using Korvane.Shared.ECS.Shared.Interfaces;
using Newtonsoft.Json;

namespace Korvane.MobsConfigures;

/// <summary>The asset of one character's configuration; every reader shares its one <see cref="MobConfigure"/>.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MobConfigureSO : IMobConfigureProvider
{
    [JsonProperty] private MobConfigure config = new();

    public MobConfigure Config => config;

    public IMobConfigure MobConfigure => config;
}
