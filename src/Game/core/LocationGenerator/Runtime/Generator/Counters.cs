/*
 * Keeps integers by name in a dictionary; reading or stepping an unknown name first stores it as 0
 * through Entry.
 */
namespace LocationGenerator.Runtime.Generator;

/// <summary>Named whole-number counters; a missing one counts as 0.</summary>
public sealed class Counters
{
    private readonly Dictionary<string, int> _counters = [];

    public int Get(string key) => Entry(key);

    public void Set(string key, int value)
    {
        Entry(key);
        _counters[key] = value;
    }

    public void Increment(string key) => _counters[key] = Entry(key) + 1;

    /// <summary>
    /// There is no lower bound: a new key goes to -1, and a counter at 0 does too.
    /// </summary>
    public void Decrement(string key) => _counters[key] = Entry(key) - 1;

    public void Reset(string key) => Set(key, 0);

    private int Entry(string key)
    {
        if (!_counters.TryGetValue(key, out var value)) _counters[key] = value = 0;
        return value;
    }
}
