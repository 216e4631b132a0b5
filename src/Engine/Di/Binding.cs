using Engine.Scenes;

namespace Engine.Di;

/// <summary>One binding statement: its contracts share its instance when it is single.</summary>
internal sealed class Binding(DiContainer owner, Type[] contracts, Type concreteType)
{
    private object? _id;
    private bool _sourceSet;
    private object? _value;
    private bool _hasValue;
    private bool _busy;

    public DiContainer Owner { get; } = owner;

    public Type[] Contracts { get; set; } = contracts;

    public Type ConcreteType { get; set; } = concreteType;

    public object? Id
    {
        get => _id;
        set
        {
            _id = value;
            Owner.OnBindingsChanged();
        }
    }

    /// <summary>Single unless made transient: a binding to several interfaces must not split into several instances.</summary>
    public bool Transient { get; set; }

    public bool NonLazy { get; set; }

    public object[] Arguments { get; set; } = [];

    public BindingSource Source { get; private set; }

    private object? Instance { get; set; }

    private Func<DiContainer, object?>? Method { get; set; }

    private SceneObject? Target { get; set; }

    public void SetInstance(object instance) => SetSource(BindingSource.Instance, instance, null, null);

    public void SetMethod(Func<DiContainer, object?> method) => SetSource(BindingSource.Method, null, method, null);

    public void SetComponentOn(SceneObject target, bool addNew) =>
        SetSource(addNew ? BindingSource.NewComponentOn : BindingSource.ComponentOn, null, null, target);

    private void SetSource(BindingSource source, object? instance, Func<DiContainer, object?>? method, SceneObject? target)
    {
        if (_sourceSet) throw new InvalidOperationException($"The binding of {Describe()} already has a source.");
        _sourceSet = true;
        Source = source;
        Instance = instance;
        Method = method;
        Target = target;
    }

    public object Produce()
    {
        switch (Source)
        {
            case BindingSource.Instance:
                Owner.Inject(Instance!);
                return Instance!;
            case BindingSource.ComponentOn:
                var existing = Target!.Get(ConcreteType)
                               ?? throw new DiException($"No {TypeNames.Of(ConcreteType)} component on '{Target.Name}' for {Describe()}{ResolutionChain.NeededBy(null)}");
                Owner.Inject(existing);
                return existing;
        }
        if (!Transient && _hasValue) return _value!;
        if (_busy) throw new DiException($"Circular dependency: {ResolutionChain.Cycle(this, ConcreteType)}");
        _busy = true;
        ResolutionChain.PushBuild(this, ConcreteType);
        try
        {
            return Create();
        }
        catch
        {
            // A half-built single instance must not be handed out later.
            _value = null;
            _hasValue = false;
            throw;
        }
        finally
        {
            _busy = false;
            ResolutionChain.Pop();
        }
    }

    private object Create()
    {
        switch (Source)
        {
            case BindingSource.Method:
                var made = Method!(Owner) ?? throw new DiException($"The method bound to {Describe()} returned null{ResolutionChain.NeededBy(null)}");
                Publish(made);
                return made;
            case BindingSource.NewComponentOn:
                var component = Owner.InstantiateComponent(ConcreteType, Target!);
                Publish(component);
                return component;
            default:
                var built = Owner.Construct(ConcreteType, ExtraArguments.FromValues(Arguments), Transient ? null : Publish);
                if (!Transient && built is IDisposable disposable) Owner.Own(disposable);
                return built;
        }
    }

    /// <summary>A single instance is visible once constructed, so member injection may point back at it.</summary>
    private void Publish(object value)
    {
        if (Transient) return;
        _value = value;
        _hasValue = true;
        _busy = false;
    }

    private string Describe() => string.Join(", ", Contracts.Select(c => TypeNames.Of(c, Id)));
}
