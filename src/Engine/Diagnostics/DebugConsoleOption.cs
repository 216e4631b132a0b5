using System.Reflection;

namespace Engine.Diagnostics;

/// <summary>One member of an option container: a public method shown as a button, or a public read-write whole-number property shown as a field.</summary>
public sealed class DebugConsoleOption
{
    private DebugConsoleOption(object container, string category, MethodInfo? method, PropertyInfo? property)
    {
        Container = container;
        Category = category;
        Method = method;
        Property = property;
    }

    public object Container { get; }

    public string Category { get; }

    public string Name => Method?.Name ?? Property!.Name;

    public bool IsField => Property is not null;

    internal MethodInfo? Method { get; }

    internal PropertyInfo? Property { get; }

    public void Press() => Invoke(() => Method!.Invoke(Container, null));

    public int Read() => (int)Invoke(() => Property!.GetValue(Container))!;

    /// <summary>Writes a value; a setter that refuses it throws an <see cref="ArgumentException"/>, passed on unwrapped.</summary>
    public void Write(int value) => Invoke(() =>
    {
        Property!.SetValue(Container, value);
        return null;
    });

    /// <summary>The container's options, methods then properties, each in declaration order; each member's category is that of its <c>[Category]</c>, else the container's type name.</summary>
    internal static IEnumerable<DebugConsoleOption> Of(object container)
    {
        var type = container.GetType();
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var member in type.GetMembers(Members).OrderBy(m => m.MetadataToken))
        {
            var category = member.GetCustomAttribute<System.ComponentModel.CategoryAttribute>()?.Category ?? type.Name;
            switch (member)
            {
                case MethodInfo { IsSpecialName: false } method when method.GetParameters().Length == 0:
                    yield return new DebugConsoleOption(container, category, method, null);
                    break;
                case PropertyInfo { CanRead: true, CanWrite: true } property
                    when property.PropertyType == typeof(int) && property.GetSetMethod() is not null && property.GetIndexParameters().Length == 0:
                    yield return new DebugConsoleOption(container, category, null, property);
                    break;
            }
        }
    }

    private static object? Invoke(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // The member's own failure, not the reflection's wrapper.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }
}
