/*
 * Holds one key and value in public fields, which Newtonsoft fills without attributes.
 */
namespace Korvane.MobsConfigures;

public sealed class Pair<TKey, TValue>
{
    public TKey Key = default!;

    public TValue Value = default!;
}
