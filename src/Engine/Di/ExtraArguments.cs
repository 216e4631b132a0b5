namespace Engine.Di;

/// <summary>
/// Values handed to one instantiation, each filling the first site its type fits, before the container is asked.
/// Every one must be used: a value that fits nowhere is a mistake at the call.
/// </summary>
internal sealed class ExtraArguments
{
    public static readonly ExtraArguments None = new([]);

    private readonly (Type Type, object? Value)[] _arguments;
    private readonly bool[] _used;

    private ExtraArguments((Type Type, object? Value)[] arguments)
    {
        _arguments = arguments;
        _used = new bool[arguments.Length];
    }

    /// <summary>Arguments known only by their values; null has no type to match, so it is refused.</summary>
    public static ExtraArguments FromValues(object[] values)
    {
        if (values.Length == 0) return None;
        var arguments = new (Type, object?)[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var value = values[i] ?? throw new ArgumentException($"Extra argument {i} is null; extra arguments are matched by their type.", nameof(values));
            arguments[i] = (value.GetType(), value);
        }
        return new ExtraArguments(arguments);
    }

    /// <summary>Arguments with declared types (a factory's), so null values still match.</summary>
    public static ExtraArguments FromTyped(params (Type Type, object? Value)[] arguments) => new(arguments);

    public bool TryTake(Type target, out object? value)
    {
        for (var i = 0; i < _arguments.Length; i++)
        {
            if (_used[i] || !target.IsAssignableFrom(_arguments[i].Type)) continue;
            _used[i] = true;
            value = _arguments[i].Value;
            return true;
        }
        value = null;
        return false;
    }

    public void EnsureAllUsed(Type built)
    {
        for (var i = 0; i < _arguments.Length; i++)
        {
            if (!_used[i])
                throw new DiException($"{TypeNames.Of(built)} has no constructor parameter or injected member for the extra argument of type {TypeNames.Of(_arguments[i].Type)}.");
        }
    }
}
