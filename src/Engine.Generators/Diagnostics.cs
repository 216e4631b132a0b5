/*
 * Defines the errors the entity generator can report, all enabled by default. The numbered slots
 * in a message are filled, in order, from the arguments given when a diagnostic is created.
 */
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

internal static class Diagnostics
{
    public static readonly DiagnosticDescriptor SeveralContextLists = new(
        "ECSGEN001", "More than one contexts list", "Only one {0} may be given to the entity generator", "Ecs", DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor DuplicateComponentName = new(
        "ECSGEN002", "Two components share a name in one context", "Context {0} has two components named {1}: {2} and {3}", "Ecs", DiagnosticSeverity.Error, true);

    /// <summary>
    /// Slot 2 takes the bare shared name: "Health" would give IHealthEntity, which two components
    /// cannot both own.
    /// </summary>
    public static readonly DiagnosticDescriptor DuplicateSharedName = new(
        "ECSGEN003", "Two shared components share a name", "The shared components {0} and {1} would both give the interface I{2}Entity", "Ecs", DiagnosticSeverity.Error, true);

    /// <summary>
    /// ContextList.Parse does not itself fail when this line is absent.
    /// </summary>
    public static readonly DiagnosticDescriptor MissingNamespace = new(
        "ECSGEN004", "The contexts list names no namespace", "{0} must hold a line \"namespace <name>\" for the generated types", "Ecs", DiagnosticSeverity.Error, true);
}
