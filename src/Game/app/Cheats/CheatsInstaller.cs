using Engine.Diagnostics;

namespace Game.App.Cheats;

/// <summary>Registers option containers with the debug console; without a console nothing is registered.</summary>
public static class CheatsInstaller
{
    /// <summary>Adds <paramref name="element"/> to the console when both exist; the handle takes it out again, once.</summary>
    public static IDisposable Add(object? element) => new ContainerDisposeElement(element);

    public sealed class ContainerDisposeElement : IDisposable
    {
        private readonly IDisposable? _container;

        public ContainerDisposeElement(object? element)
        {
            if (element is not null && DebugConsole.Current is { } console) _container = console.Add(element);
        }

        public void Dispose() => _container?.Dispose();
    }
}
