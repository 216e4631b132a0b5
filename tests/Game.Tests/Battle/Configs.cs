/*
 * Builds mob configurations from a short JSON text; numbers are formatted in the invariant culture
 * because a decimal comma would break the JSON.
 */
using System.Globalization;
using Korvane.MobsConfigures;
using Newtonsoft.Json;

namespace Game.Tests.Battle;

internal static class Configs
{
    /// <summary>A configuration whose default attack hits after the delay.</summary>
    public static MobConfigure WithDelay(float damageDelay, float radius = 0.5f) =>
        JsonConvert.DeserializeObject<MobConfigure>(string.Format(CultureInfo.InvariantCulture,
            "{{\"key\":\"test\",\"radius\":{1},\"defaultAttackAttack\":{{\"attackId\":0,\"damageDelay\":{0}}}}}", damageDelay, radius))!;
}
