/*
 * Pins how the blackboard keeps its values. Typed properties are made on request, one per key and
 * value type, while objects share a single slot per key and are filtered by the type asked for.
 */
using System.Numerics;
using Game.Ai;

namespace Game.Tests.Ai;

public sealed class BehaviourContextTests
{
    private readonly BehaviourContext _context = new();

    [Fact]
    public void A_key_gives_one_property_per_value_type_with_its_default()
    {
        var first = _context.GetFloat("speed");
        first.Value = 2.5f;

        Assert.Same(first, _context.GetFloat("speed"));
        Assert.Equal(2.5f, _context.GetFloat("speed").Value);
        // The 2.5 stored as a float does not show through: the same key holds a separate int and a
        // separate long.
        Assert.Equal(0, _context.GetInt("speed").Value);
        Assert.Equal(0L, _context.GetLong("speed").Value);
        Assert.Equal("", _context.GetString("new").Value);
        Assert.Equal(Vector3.Zero, _context.GetVector("new").Value);
        Assert.False(_context.GetBool("new").Value);
        Assert.Empty(_context.Timers);
    }

    [Fact]
    public void Objects_are_replaced_by_key_and_read_by_type()
    {
        _context.Put("thing", "a");
        _context.Put("thing", new List<int>());

        Assert.IsType<List<int>>(_context.Get("thing"));
        // The list took the string's slot, so asking for the old type gives null instead of a
        // failed cast.
        Assert.Null(_context.Get<string>("thing"));
        Assert.Null(_context.Get("missing"));
        Assert.NotNull(_context.Get<List<int>>("thing"));
    }
}
