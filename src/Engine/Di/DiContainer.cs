using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Scenes;

namespace Engine.Di;

/// <summary>
/// Bindings from contracts to instances, resolved lazily; a child container sees its parent's bindings and its
/// own win. Builds objects through their constructors and injects marked fields, properties and methods.
/// </summary>
public sealed class DiContainer
{
    // Injection runs once per object, whichever container gets to it first, so Construct methods run once.
    private static readonly ConditionalWeakTable<object, object> Injected = new();
    private static readonly object Mark = new();

    private readonly List<Binding> _bindings = [];
    private readonly List<IDisposable> _owned = [];
    private Dictionary<(Type Contract, object? Id), List<Binding>>? _index;

    public DiContainer(DiContainer? parent = null) => Parent = parent;

    public DiContainer? Parent { get; }

    public BindingBuilder<TContract> Bind<TContract>() => Add<TContract>([typeof(TContract)]);

    /// <summary>
    /// Binds the contract anew: this container's bindings without an id stop serving it and keep their other
    /// contracts. A test puts its double in place of a service of a production list this way.
    /// </summary>
    public BindingBuilder<TContract> Rebind<TContract>()
    {
        var contract = typeof(TContract);
        for (var i = _bindings.Count - 1; i >= 0; i--)
        {
            var binding = _bindings[i];
            if (binding.Id is not null || !binding.Contracts.Contains(contract)) continue;
            binding.Contracts = [.. binding.Contracts.Where(c => c != contract)];
            if (binding.Contracts.Length == 0) _bindings.RemoveAt(i);
        }
        return Bind<TContract>();
    }

    /// <summary>Binds every interface of <typeparamref name="T"/> (life-cycle ones included) to one <typeparamref name="T"/>.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>() where T : class => Add<T>(Interfaces(typeof(T)));

    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() where T : class => Add<T>([.. Interfaces(typeof(T)), typeof(T)]);

    /// <summary>A factory whose <c>Create()</c> builds an injected <typeparamref name="TValue"/>.</summary>
    public BindingBuilder<TFactory> BindFactory<TValue, TFactory>() where TFactory : PlaceholderFactory<TValue> =>
        Add<TFactory>([typeof(TFactory), typeof(IFactory<TValue>)]);

    /// <summary>A factory whose <c>Create(arg)</c> builds an injected <typeparamref name="TValue"/>, the argument going to its constructor.</summary>
    public BindingBuilder<TFactory> BindFactory<TArg, TValue, TFactory>() where TFactory : PlaceholderFactory<TArg, TValue> =>
        Add<TFactory>([typeof(TFactory), typeof(IFactory<TArg, TValue>)]);

    public BindingBuilder<TFactory> BindFactory<TArg1, TArg2, TValue, TFactory>() where TFactory : PlaceholderFactory<TArg1, TArg2, TValue> =>
        Add<TFactory>([typeof(TFactory), typeof(IFactory<TArg1, TArg2, TValue>)]);

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type contract)
    {
        TryResolveSite(new InjectSite(contract, null, false, null), out var value);
        return value!;
    }

    /// <summary>The bound instance, or default when nothing is bound.</summary>
    public T? TryResolve<T>() => TryResolveSite(new InjectSite(typeof(T), null, true, null), out var value) ? (T)value! : default;

    public T ResolveId<T>(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        TryResolveSite(new InjectSite(typeof(T), id, false, null), out var value);
        return (T)value!;
    }

    /// <summary>Every instance bound to <typeparamref name="T"/> without an id, the outermost container's first.</summary>
    public IReadOnlyList<T> ResolveAll<T>()
    {
        var chain = new List<DiContainer>();
        for (var c = this; c is not null; c = c.Parent)
            chain.Add(c);
        chain.Reverse();
        return chain.SelectMany(c => c.Find(typeof(T), null)).Select(b => (T)b.Produce()).ToList();
    }

    /// <summary>Builds <typeparamref name="T"/> through its constructor and injects it; extra arguments fill sites by type first.</summary>
    public T Instantiate<T>(params object[] extraArgs) => (T)Instantiate(typeof(T), extraArgs);

    public object Instantiate(Type type, params object[] extraArgs) => Instantiate(type, ExtraArguments.FromValues(extraArgs));

    /// <summary>Fills the object's marked fields and properties, then calls its marked methods; only the first time for an object.</summary>
    public void Inject(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!Injected.TryAdd(instance, Mark)) return;
        try
        {
            InjectMembers(instance, TypeInjection.Of(instance.GetType()), ExtraArguments.None);
        }
        catch
        {
            // Not injected after all: a later attempt must not be skipped.
            Injected.Remove(instance);
            throw;
        }
    }

    /// <summary>
    /// Fills the object's marked members and calls its marked methods even when it was injected before: an object
    /// handed out again from a pool takes its collaborators from whoever asks for it this time.
    /// </summary>
    public void InjectAgain(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Injected.AddOrUpdate(instance, Mark);
        InjectMembers(instance, TypeInjection.Of(instance.GetType()), ExtraArguments.None);
    }

    /// <summary>Injects every component of the tree, inactive objects included.</summary>
    public void InjectGameObject(SceneObject root) => InjectTree(root, Inject);

    /// <summary>Injects every component of the tree again, inactive objects included, as <see cref="InjectAgain"/> does.</summary>
    public void InjectGameObjectAgain(SceneObject root) => InjectTree(root, InjectAgain);

    /// <summary>Builds the template's tree and injects it before any of it wakes.</summary>
    public SceneObject InstantiateTemplate(Template template, Transform? parent = null)
    {
        using (Template.ManagerFor(parent).SuspendWaking())
        {
            var root = template.BuildSuspended(parent);
            InjectGameObject(root);
            return root;
        }
    }

    /// <summary>Copies a live tree and injects the copy before any of it wakes.</summary>
    public SceneObject InstantiateCopy(SceneObject original, Transform? parent = null)
    {
        using (original.Manager.SuspendWaking())
        {
            var copy = SceneObject.Instantiate(original, parent);
            InjectGameObject(copy);
            return copy;
        }
    }

    /// <summary>Adds a <typeparamref name="T"/> to the object and injects it before it wakes.</summary>
    public T InstantiateComponent<T>(SceneObject target) where T : Component => (T)InstantiateComponent(typeof(T), target);

    public Component InstantiateComponent(Type type, SceneObject target)
    {
        using (target.Manager.SuspendWaking())
        {
            var component = target.AddComponent(type);
            Inject(component);
            return component;
        }
    }

    internal void OnBindingsChanged() => _index = null;

    internal void Own(IDisposable disposable) => _owned.Add(disposable);

    internal object Instantiate(Type type, ExtraArguments arguments)
    {
        ResolutionChain.PushBuild(null, type);
        try
        {
            return Construct(type, arguments, null);
        }
        finally
        {
            ResolutionChain.Pop();
        }
    }

    /// <summary>Constructor, then <paramref name="publish"/>, then member injection.</summary>
    internal object Construct(Type type, ExtraArguments arguments, Action<object>? publish)
    {
        var info = TypeInjection.Of(type);
        if (info.Constructor is null) throw new DiException($"{info.ConstructorProblem}{ResolutionChain.NeededBy(null)}");
        var values = new object?[info.ConstructorSites.Length];
        for (var i = 0; i < values.Length; i++)
            Value(info.ConstructorSites[i], arguments, out values[i]);
        var instance = info.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
        publish?.Invoke(instance);
        Injected.AddOrUpdate(instance, Mark);
        InjectMembers(instance, info, arguments);
        arguments.EnsureAllUsed(type);
        return instance;
    }

    /// <summary>Creates the non-lazy bindings of this container, in binding order.</summary>
    internal void ResolveNonLazy()
    {
        foreach (var binding in _bindings.ToArray())
        {
            if (binding.NonLazy) binding.Produce();
        }
    }

    /// <summary>This container's instances for a life-cycle contract, ids included, each once, in binding order.</summary>
    internal T[] ResolveAllLocal<T>() where T : class =>
        _bindings.ToArray()
            .Where(b => b.Contracts.Contains(typeof(T)))
            .Select(b => (T)b.Produce())
            .Distinct<T>(ReferenceEqualityComparer.Instance)
            .ToArray();

    /// <summary>Disposes what this container built as single instances, the latest first.</summary>
    internal void DisposeOwned(Action<Exception> onError)
    {
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            try
            {
                _owned[i].Dispose();
            }
            catch (Exception ex)
            {
                onError(ex);
            }
        }
        _owned.Clear();
    }

    private BindingBuilder<T> Add<T>(Type[] contracts)
    {
        var binding = new Binding(this, contracts, typeof(T));
        _bindings.Add(binding);
        _index = null;
        return new BindingBuilder<T>(binding);
    }

    private static Type[] Interfaces(Type type)
    {
        var interfaces = type.GetInterfaces();
        if (interfaces.Length == 0) throw new DiException($"{TypeNames.Of(type)} implements no interfaces to bind.");
        return interfaces;
    }

    private IReadOnlyList<Binding> Find(Type contract, object? id)
    {
        if (_index is null)
        {
            _index = [];
            foreach (var binding in _bindings)
            {
                foreach (var c in binding.Contracts)
                {
                    if (!_index.TryGetValue((c, binding.Id), out var list)) _index[(c, binding.Id)] = list = [];
                    list.Add(binding);
                }
            }
        }
        return _index.TryGetValue((contract, id), out var found) ? found : [];
    }

    private static void InjectTree(SceneObject root, Action<object> inject)
    {
        foreach (var obj in root.SelfAndDescendants().ToArray())
        {
            foreach (var component in obj.Components.ToArray())
            {
                if (!component.IsDestroyed) inject(component);
            }
        }
    }

    private void InjectMembers(object instance, TypeInjection info, ExtraArguments arguments)
    {
        foreach (var (site, assign) in info.Members)
        {
            if (Value(site, arguments, out var value)) assign(instance, value);
        }
        foreach (var (method, sites) in info.Methods)
        {
            var values = new object?[sites.Length];
            for (var i = 0; i < values.Length; i++)
                Value(sites[i], arguments, out values[i]);
            method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, values, null);
        }
    }

    /// <summary>The value for a site: an extra argument that fits, else the container's; false for a missing optional one.</summary>
    private bool Value(InjectSite site, ExtraArguments arguments, out object? value) =>
        arguments.TryTake(site.Type, out value) || TryResolveSite(site, out value);

    private bool TryResolveSite(InjectSite site, out object? value)
    {
        if (site.Type == typeof(DiContainer) && site.Id is null)
        {
            value = this;
            return true;
        }
        for (var c = this; c is not null; c = c.Parent)
        {
            var found = c.Find(site.Type, site.Id);
            if (found.Count == 0) continue;
            if (found.Count > 1)
                throw new DiException($"Several bindings for {TypeNames.Of(site.Type, site.Id)} in one container; give them ids{ResolutionChain.NeededBy(site.Description)}");
            ResolutionChain.PushSite(site.Description);
            try
            {
                value = found[0].Produce();
                return true;
            }
            finally
            {
                ResolutionChain.Pop();
            }
        }
        if (!site.Optional) throw new DiException($"No binding for {TypeNames.Of(site.Type, site.Id)}{ResolutionChain.NeededBy(site.Description)}");
        value = null;
        return false;
    }
}
