/*
 * Sorts each added system by the step interfaces it implements, so a step walks only the systems
 * that take part in it.
 */
namespace Engine.Ecs;

/// <summary>Systems run step by step in the order they were added; a list is itself a system, so lists nest.</summary>
public class SystemList : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    /// <summary>
    /// A nested SystemList implements all four step interfaces, so it joins all four lists, and
    /// systems added to it later still run through it.
    /// </summary>
    public virtual SystemList Add(ISystem system)
    {
        if (system is IInitializeSystem initialize) _initializeSystems.Add(initialize);
        if (system is IExecuteSystem execute) _executeSystems.Add(execute);
        if (system is ICleanupSystem cleanup) _cleanupSystems.Add(cleanup);
        if (system is ITearDownSystem tearDown) _tearDownSystems.Add(tearDown);
        return this;
    }

    public virtual void Initialize()
    {
        foreach (var system in _initializeSystems) system.Initialize();
    }

    public virtual void Execute()
    {
        // Adding an execute system to this list from inside the loop makes the enumeration throw;
        // an exception from one system skips those after it.
        foreach (var system in _executeSystems) system.Execute();
    }

    public virtual void Cleanup()
    {
        foreach (var system in _cleanupSystems) system.Cleanup();
    }

    public virtual void TearDown()
    {
        foreach (var system in _tearDownSystems) system.TearDown();
    }
}
