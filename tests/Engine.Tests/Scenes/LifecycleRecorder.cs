using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Writes every life-cycle call into a journal as "name:Event".</summary>
public class LifecycleRecorder : Component
{
    // Each test flow keeps its own journal, so tests running side by side do not write into each other's.
    private static readonly AsyncLocal<List<string>?> FlowJournal = new();

    /// <summary>Where recorders write; tests set it before creating any (awake runs inside AddComponent).</summary>
    public static List<string> Journal
    {
        get => FlowJournal.Value ??= [];
        set => FlowJournal.Value = value;
    }

    public Action<LifecycleRecorder>? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Name}:Awake");

    protected override void OnEnable() => Journal.Add($"{Name}:OnEnable");

    protected override void Start() => Journal.Add($"{Name}:Start");

    protected override void Update()
    {
        Journal.Add($"{Name}:Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Name}:LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Name}:OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Name}:OnDestroy");
}
