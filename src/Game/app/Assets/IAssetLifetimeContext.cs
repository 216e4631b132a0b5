using R3;

namespace Game.App.Assets;

/// <summary>How long a loaded asset is kept.</summary>
public interface IAssetLifetimeContext : IDisposable
{
    ReadOnlyReactiveProperty<bool> IsDead { get; }
}
