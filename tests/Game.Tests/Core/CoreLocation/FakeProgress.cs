using GameParts.Core.Progress;
using R3;

namespace Game.Tests.Core.CoreLocation;

/// <summary>A wave index set by the test.</summary>
internal sealed class FakeProgress : ICoreProgress
{
    public ReactiveProperty<int> Index { get; } = new();

    public ReadOnlyReactiveProperty<int> LastLocationIndex => Index;

    public void GoNext() => Index.Value++;
}
