using System;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Engine.Generators;

/// <summary>
/// Emits the typed entity layer: per context a components lookup, an entity class with accessors, a context,
/// a matcher class and a context attribute; a shared entity interface per component used by several
/// contexts; the contexts container with its entity indices and their lookups.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class EcsGenerator : IIncrementalGenerator
{
    public const string ContextListFileName = "EcsContexts.txt";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var lists = context.AdditionalTextsProvider
            .Where(text => string.Equals(Path.GetFileName(text.Path), ContextListFileName, StringComparison.OrdinalIgnoreCase))
            .Select((text, cancellationToken) => text.GetText(cancellationToken)?.ToString() ?? "")
            .Collect();

        var components = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { AttributeLists.Count: > 0 },
                static (syntaxContext, cancellationToken) => ComponentReader.Read(syntaxContext, cancellationToken))
            .Where(static component => component is not null)
            .Collect();

        context.RegisterSourceOutput(lists.Combine(components), static (output, input) => Emit(output, input.Left, input.Right!));
    }

    private static void Emit(SourceProductionContext output, ImmutableArray<string> lists, ImmutableArray<ComponentModel?> components)
    {
        if (lists.Length == 0) return;
        if (lists.Length > 1)
        {
            output.ReportDiagnostic(Diagnostic.Create(Diagnostics.SeveralContextLists, Location.None, ContextListFileName));
            return;
        }
        var list = ContextList.Parse(lists[0]);
        var model = WorldModel.Build(list, components.Select(c => c!).ToList(), output.ReportDiagnostic);
        if (model is null) return;
        foreach (var (hintName, source) in new SourceEmitter(model).EmitAll())
            output.AddSource(hintName, source);
    }
}
