/*
 * Turns a type into an injection plan by reflection: the constructor to call, the fields and
 * properties to set, the methods to call, and an InjectSite for each value they need. Of is the
 * way in; it returns the cached plan or runs the private constructor, which picks a constructor
 * and then walks the class hierarchy. No value is resolved here; whoever reads the plan supplies
 * them. A type that cannot be built still gets a plan, with the reason in ConstructorProblem,
 * while a badly marked member throws a DiException.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Di;

/// <summary>What the container needs to build and inject one type, worked out once per type.</summary>
internal sealed class TypeInjection
{
    /// <summary>
    /// DeclaredOnly makes each level report its own members alone. Private members of base classes
    /// are found that way, and an inherited member is not listed again at each derived level.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Shared by all threads. Two threads asking at once may both build a plan, but one is kept; a
    /// constructor that throws stores nothing, so the next request throws again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, TypeInjection> Cache = new();

    private TypeInjection(Type type)
    {
        (Constructor, ConstructorSites, ConstructorProblem) = ChooseConstructor(type);
        var members = new List<(InjectSite, Action<object, object?>)>();
        var methods = new List<(MethodInfo, InjectSite[])>();
        var seenMethods = new HashSet<MethodInfo>();
        // Base classes first, so a derived Construct sees what its base was given.
        foreach (var level in Hierarchy(type))
        {
            foreach (var field in level.GetFields(Declared))
            {
                if (field.GetCustomAttribute<InjectAttribute>() is not { } attribute) continue;
                members.Add((new InjectSite(field.FieldType, attribute.Id, attribute.Optional, $"{TypeNames.Of(type)}'s field {field.Name}"), field.SetValue));
            }
            foreach (var property in level.GetProperties(Declared))
            {
                if (property.GetCustomAttribute<InjectAttribute>() is not { } attribute) continue;
                // A private setter is accepted too; a get-only property has none and is refused.
                var setter = property.GetSetMethod(nonPublic: true)
                             ?? throw new DiException($"{TypeNames.Of(type)}'s property {property.Name} is marked [Inject] but has no setter.");
                // DoNotWrapExceptions lets a setter's own exception reach the caller instead of a
                // TargetInvocationException.
                members.Add((new InjectSite(property.PropertyType, attribute.Id, attribute.Optional, $"{TypeNames.Of(type)}'s property {property.Name}"),
                    (target, value) => setter.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [value], null)));
            }
            foreach (var method in level.GetMethods(Declared))
            {
                // With inherit, an override counts as marked when its base method is, even without
                // its own attribute.
                if (!method.IsDefined(typeof(InjectAttribute), inherit: true)) continue;
                // An override of an injected method is called once, in its base's place.
                if (!seenMethods.Add(method.GetBaseDefinition())) continue;
                if (method.IsGenericMethodDefinition) throw new DiException($"{TypeNames.Of(type)}.{method.Name} is marked [Inject] but is generic.");
                methods.Add((method, Sites(method.GetParameters(), p => $"{TypeNames.Of(type)}.{method.Name}'s parameter {p.Name}")));
            }
        }
        Members = members;
        Methods = methods;
    }

    /// <summary>
    /// Null exactly when ConstructorProblem is set.
    /// </summary>
    public ConstructorInfo? Constructor { get; }

    /// <summary>
    /// In parameter order, so resolved values line up with the constructor's arguments.
    /// </summary>
    public InjectSite[] ConstructorSites { get; }

    /// <summary>Why the type cannot be built by the container, when it cannot; injecting an existing instance still works.</summary>
    public string? ConstructorProblem { get; }

    /// <summary>
    /// Base classes come first and, within one class, fields before properties.
    /// </summary>
    public IReadOnlyList<(InjectSite Site, Action<object, object?> Assign)> Members { get; }

    public IReadOnlyList<(MethodInfo Method, InjectSite[] Parameters)> Methods { get; }

    public static TypeInjection Of(Type type) => Cache.GetOrAdd(type, static t => new TypeInjection(t));

    /// <summary>
    /// For C : B : A this gives A, B, C; object is left out.
    /// </summary>
    private static IEnumerable<Type> Hierarchy(Type type)
    {
        var levels = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            levels.Add(t);
        levels.Reverse();
        return levels;
    }

    /// <summary>
    /// Returns a constructor with its sites, or null with the reason. A sole [Inject] constructor
    /// wins whatever its length; without one, the longest does.
    /// </summary>
    private static (ConstructorInfo?, InjectSite[], string?) ChooseConstructor(Type type)
    {
        var name = TypeNames.Of(type);
        if (type.IsInterface || type.IsAbstract) return (null, [], $"Cannot build {name}: it is abstract or an interface; bind it To<T>() a concrete class");
        if (typeof(Component).IsAssignableFrom(type)) return (null, [], $"Cannot build {name}: it is a component, which is added to an object (InstantiateComponent, FromNewComponentOn)");
        if (type.ContainsGenericParameters) return (null, [], $"Cannot build {name}: it is an open generic type");
        // This lists public constructors, so [Inject] on a private one is not seen.
        var constructors = type.GetConstructors();
        var marked = constructors.Where(c => c.IsDefined(typeof(InjectAttribute))).ToArray();
        if (marked.Length > 1) return (null, [], $"Cannot build {name}: several constructors are marked [Inject]");
        ConstructorInfo chosen;
        if (marked.Length == 1)
        {
            chosen = marked[0];
        }
        else
        {
            if (constructors.Length == 0) return (null, [], $"Cannot build {name}: it has no public constructor");
            // Parameter counts of 0, 2 and 3 choose the last; 1, 3 and 3 are a tie and are
            // refused.
            var most = constructors.Max(c => c.GetParameters().Length);
            var widest = constructors.Where(c => c.GetParameters().Length == most).ToArray();
            if (widest.Length > 1) return (null, [], $"Cannot build {name}: several public constructors share the largest parameter count ({most}); mark one [Inject]");
            chosen = widest[0];
        }
        return (chosen, Sites(chosen.GetParameters(), p => $"{name}'s constructor parameter {p.Name}"), null);
    }

    private static InjectSite[] Sites(ParameterInfo[] parameters, Func<ParameterInfo, string> describe) =>
        parameters.Select(p =>
        {
            // An unmarked parameter is still injected, as required and without an id.
            var attribute = p.GetCustomAttribute<InjectAttribute>();
            return new InjectSite(p.ParameterType, attribute?.Id, attribute?.Optional ?? false, describe(p));
        }).ToArray();
}
