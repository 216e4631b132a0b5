using Engine.Di;

namespace Engine.Tests.Di;

/// <summary>A service taking part in every life cycle, journalling as "event name"; the one named "boom" throws in each.</summary>
public sealed class ContextService : IInitializable, ITickable, ILateTickable, IDisposable
{
    private readonly List<string> _journal;

    public ContextService(List<string> journal, string name)
    {
        _journal = journal;
        Name = name;
        Record("new");
    }

    public string Name { get; }

    public void Initialize() => Record("init");

    public void Tick() => Record("tick");

    public void LateTick() => Record("late");

    public void Dispose() => Record("dispose");

    private void Record(string what)
    {
        _journal.Add($"{what} {Name}");
        if (Name == "boom" && what != "new") throw new InvalidOperationException($"boom in {what}");
    }
}
