namespace Game.App.Analytics;

/// <summary>An analytics event: a name and its parameters.</summary>
public abstract class EventBase(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, object?>? Params { get; set; }
}
