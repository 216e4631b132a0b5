using Engine.Di;
using Game.Ui.Gui;

namespace Game.Tests.Core.BattleStating;

/// <summary>Hands out the popup the test gives it, or none, and writes down when each request came.</summary>
internal sealed class FakePopups(Func<IPopup?> popup, Func<float> clock) : IPopupsController
{
    public List<float> Requests { get; } = [];

    public Task<T?> Get<T>(PopupType screenType, DiContainer? container, bool ignoreQueue, CancellationToken cancellation = default) where T : class, IPopup
    {
        Requests.Add(clock());
        return Task.FromResult(popup() as T);
    }

    public bool TryCloseLast() => false;
}
