using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Di;

/// <summary>A context's run: installation, then non-lazy instances and initialisables, ticks every frame, disposal.</summary>
internal sealed class ContextLifetime(DiContainer container, FrameLoop? loop, string name)
{
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IDisposable? _tickRegistration;
    private IDisposable? _lateTickRegistration;

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Install(IEnumerable<IInstaller> installers)
    {
        foreach (var installer in installers.ToArray())
            installer.Install(container);
    }

    public void Start()
    {
        container.ResolveNonLazy();
        var initializables = container.ResolveAllLocal<IInitializable>();
        _tickables = container.ResolveAllLocal<ITickable>();
        _lateTickables = container.ResolveAllLocal<ILateTickable>();
        if (loop is null && (_tickables.Length > 0 || _lateTickables.Length > 0))
            throw new InvalidOperationException($"{name} has tickables but no frame loop: the host creates the project context with its loop.");
        IsStarted = true;
        // One failing service must not keep the others from starting, as with components.
        foreach (var initializable in initializables)
        {
            try
            {
                initializable.Initialize();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        if (_tickables.Length > 0) _tickRegistration = loop!.Add(FramePhase.Tick, Tick);
        if (_lateTickables.Length > 0) _lateTickRegistration = loop!.Add(FramePhase.LateUpdate, LateTick);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _tickRegistration?.Dispose();
        _lateTickRegistration?.Dispose();
        container.DisposeOwned(Log.Exception);
    }

    private void Tick()
    {
        foreach (var tickable in _tickables)
        {
            try
            {
                tickable.Tick();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    private void LateTick()
    {
        foreach (var tickable in _lateTickables)
        {
            try
            {
                tickable.LateTick();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
