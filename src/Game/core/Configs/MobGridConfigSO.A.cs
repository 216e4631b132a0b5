using System.Numerics;
using Korvane.Shared.ECS.Shared.Interfaces;
using Newtonsoft.Json;

namespace Korvane.MobsConfigures;

public sealed partial class MobGridConfigSO
{
    /// <summary>One layout: the place offsets in the grid's own frame, place 0 first.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class A : IGridConfigure
    {
        [JsonProperty] public List<Vector3> points = [];

        public IReadOnlyList<Vector3> Points => points;
    }
}
