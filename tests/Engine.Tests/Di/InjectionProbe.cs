using Engine.Di;
using Engine.Scenes;

namespace Engine.Tests.Di;

/// <summary>Journals its injection and life cycle as "name:Event", noting whether it was injected at the time.</summary>
public sealed class InjectionProbe : Component
{
    // Each test flow keeps its own journal, so tests running side by side do not write into each other's.
    private static readonly AsyncLocal<List<string>?> FlowJournal = new();

    /// <summary>Tests set it before creating probes.</summary>
    public static List<string> Journal
    {
        get => FlowJournal.Value ??= [];
        set => FlowJournal.Value = value;
    }

    [Inject] public ProbeService? Service;

    private string Injected => Service is null ? "bare" : "injected";

    [Inject]
    public void Construct() => Journal.Add($"{Name}:Construct");

    protected override void Awake() => Journal.Add($"{Name}:Awake {Injected}");

    protected override void Start() => Journal.Add($"{Name}:Start {Injected}");
}
