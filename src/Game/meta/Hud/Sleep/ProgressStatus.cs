using System.Globalization;
using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using MetaPart.Counters;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Hud.Sleep;

/// <summary>The sleep screen's clock and the count of arenas passed.</summary>
public sealed class ProgressStatus : Component
{
    public const string ArenaFormat = "Arena - {0}";
    public const string TimeFormat = "h:mm tt";

    public Label _time = null!;
    public Label _arena = null!;

    [Inject] private IGlobalCountersService _countersService = null!;

    /// <summary>The local time; tests set a fixed one.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    protected override void Start() =>
        _countersService.GetArenasPassed()
            .Subscribe(count => _arena.Text = string.Format(CultureInfo.InvariantCulture, ArenaFormat, count))
            .AddTo(this);

    protected override void Update() => _time.Text = Now().ToString(TimeFormat, ClockCulture);

    // The runtime may carry no culture data; the invariant culture writes the time as en-US does (AM / PM, no leading zero).
    private static readonly CultureInfo ClockCulture = CultureInfo.InvariantCulture;
}
