/*
 * Gives each context's components their indices and finds those shared between contexts, as input
 * for SourceEmitter. Build is the one way to an instance: it groups, sorts and checks the
 * components, and returns null after reporting an error, so EcsGenerator then adds no source. A
 * component's position in its ComponentsOf list becomes its generated constant.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>The contexts with their components in index order, and which components are shared.</summary>
internal sealed class WorldModel
{
    private WorldModel(string ns, IReadOnlyList<ContextModel> contexts, IReadOnlyDictionary<string, IReadOnlyList<ComponentModel>> componentsOf, IReadOnlyList<ComponentModel> shared)
    {
        Namespace = ns;
        Contexts = contexts;
        ComponentsOf = componentsOf;
        Shared = shared;
    }

    public string Namespace { get; }

    public IReadOnlyList<ContextModel> Contexts { get; }

    /// <summary>Per context key, its components sorted by the ordinal order of their full names: the indices.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<ComponentModel>> ComponentsOf { get; }

    /// <summary>Components listed by two or more contexts, sorted by name.</summary>
    public IReadOnlyList<ComponentModel> Shared { get; }

    public bool IsShared(ComponentModel component) => Shared.Contains(component);

    public static WorldModel? Build(ContextList list, IReadOnlyList<ComponentModel> components, Action<Diagnostic> report)
    {
        if (list.Namespace.Length == 0)
        {
            report(Diagnostic.Create(Diagnostics.MissingNamespace, Location.None, EcsGenerator.ContextListFileName));
            return null;
        }
        // Clashes clear this flag instead of returning, so one run reports them all.
        var ok = true;
        var componentsOf = new Dictionary<string, IReadOnlyList<ComponentModel>>();
        foreach (var context in list.Contexts)
        {
            // One model per full name keeps a repeated component from taking two indices. Ordinal
            // sorting makes the indices independent of input order and culture.
            var inContext = components
                .Where(c => c.IsIn(context.Key))
                .GroupBy(c => c.FullName, StringComparer.Ordinal)
                .Select(g => g.First())
                .OrderBy(c => c.FullName, StringComparer.Ordinal)
                .ToList();
            // Generated members use the short name, so A.Health and B.Health in one context would
            // both emit the constant Health.
            foreach (var clash in inContext.GroupBy(c => c.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
            {
                report(Diagnostic.Create(Diagnostics.DuplicateComponentName, Location.None, context.Key, clash.Key, clash.First().FullName, clash.Skip(1).First().FullName));
                ok = false;
            }
            componentsOf[context.Key] = inContext;
        }
        // A full name occurs once per context list, so a count above one means several contexts.
        var shared = componentsOf.Values
            .SelectMany(c => c)
            .GroupBy(c => c.FullName, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => g.First())
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        // The check per context misses A.Health shared by two contexts and B.Health by two others;
        // both would emit IHealthEntity.
        foreach (var clash in shared.GroupBy(c => c.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
        {
            report(Diagnostic.Create(Diagnostics.DuplicateSharedName, Location.None, clash.First().FullName, clash.Skip(1).First().FullName, clash.Key));
            ok = false;
        }
        return ok ? new WorldModel(list.Namespace, list.Contexts, componentsOf, shared) : null;
    }
}
