namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>An asset that hands out one character's configuration.</summary>
public interface IMobConfigureProvider
{
    IMobConfigure MobConfigure { get; }
}
