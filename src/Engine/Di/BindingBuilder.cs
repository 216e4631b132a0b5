using Engine.Scenes;

namespace Engine.Di;

/// <summary>Configures one binding statement; <typeparamref name="T"/> is what its sources must produce.</summary>
public sealed class BindingBuilder<T>
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding) => _binding = binding;

    /// <summary>Builds <typeparamref name="TImpl"/> for the binding's contracts.</summary>
    public BindingBuilder<TImpl> To<TImpl>() where TImpl : T
    {
        _binding.ConcreteType = typeof(TImpl);
        return new BindingBuilder<TImpl>(_binding);
    }

    /// <summary>One instance for every contract of this statement (the default).</summary>
    public BindingBuilder<T> AsSingle()
    {
        _binding.Transient = false;
        return this;
    }

    /// <summary>A new instance for every resolve.</summary>
    public BindingBuilder<T> AsTransient()
    {
        _binding.Transient = true;
        return this;
    }

    /// <summary>An existing object; it is injected the first time it is resolved.</summary>
    public BindingBuilder<T> FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        _binding.ConcreteType = instance.GetType();
        _binding.SetInstance(instance);
        return this;
    }

    public BindingBuilder<T> FromMethod(Func<DiContainer, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _binding.SetMethod(c => method(c));
        return this;
    }

    /// <summary>The component of the bound type already on <paramref name="target"/>.</summary>
    public BindingBuilder<T> FromComponentOn(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _binding.SetComponentOn(target, addNew: false);
        return this;
    }

    /// <summary>A component of the bound class that the container adds to <paramref name="target"/> and injects before it wakes.</summary>
    public BindingBuilder<T> FromNewComponentOn(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = _binding.ConcreteType;
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new InvalidOperationException($"{TypeNames.Of(type)} is not a concrete component class; bind it To<T>() one first.");
        _binding.SetComponentOn(target, addNew: true);
        return this;
    }

    /// <summary>Only sites asking for <paramref name="id"/> get this binding.</summary>
    public BindingBuilder<T> WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        _binding.Id = id;
        return this;
    }

    /// <summary>Values given to the constructor (or injected members) by type, before the container is asked.</summary>
    public BindingBuilder<T> WithArguments(params object[] arguments)
    {
        if (Array.IndexOf(arguments, null) >= 0) throw new ArgumentException("Extra arguments are matched by type; null has none.", nameof(arguments));
        _binding.Arguments = arguments;
        return this;
    }

    /// <summary>Created when its context starts instead of on first use.</summary>
    public BindingBuilder<T> NonLazy()
    {
        _binding.NonLazy = true;
        return this;
    }
}
