/*
 * Compiles component source in memory, runs EcsGenerator over it and keeps the outcome for the
 * tests to inspect. Of is the way in: it builds the compilation, wraps each context list as an
 * additional file, runs the driver and passes the single result to the private constructor.
 */
using System.Collections.Immutable;
using Engine.Ecs;
using Engine.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Engine.Tests.Generators;

/// <summary>The entity generator run by Roslyn's driver over component sources and contexts lists.</summary>
internal sealed class GeneratorRun
{
    private GeneratorRun(GeneratorRunResult result)
    {
        Diagnostics = result.Diagnostics;
        // ToDictionary throws on a repeated key, so hint names must be unique within a run.
        Sources = result.GeneratedSources.ToDictionary(s => s.HintName, s => s.SourceText.ToString());
    }

    public ImmutableArray<Diagnostic> Diagnostics { get; }

    /// <summary>Generated text by hint name.</summary>
    public IReadOnlyDictionary<string, string> Sources { get; }

    // The runtime's own assemblies, so the components compile as they would in a project.
    private static readonly MetadataReference[] PlatformReferences =
        [.. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(path => MetadataReference.CreateFromFile(path))];

    public static GeneratorRun Of(string components, params string[] contextLists)
    {
        // The engine assembly is referenced beside the platform ones so that IComponent resolves
        // in the component source.
        var compilation = CSharpCompilation.Create(
            "Components",
            [CSharpSyntaxTree.ParseText(components)],
            [.. PlatformReferences, MetadataReference.CreateFromFile(typeof(IComponent).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // The index gives each list its own folder while the file name stays the same: two lists
        // become /lists/0/ and /lists/1/ with one name.
        var lists = contextLists.Select((text, i) => (AdditionalText)new ListFile($"/lists/{i}/{EcsGenerator.ContextListFileName}", text));
        var driver = CSharpGeneratorDriver.Create([new EcsGenerator().AsSourceGenerator()], lists);
        // One generator is registered, so Single holds. The diagnostics kept are the generator's
        // own, not the compiler's for the source.
        return new GeneratorRun(driver.RunGenerators(compilation).GetRunResult().Results.Single());
    }

    private sealed class ListFile(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
