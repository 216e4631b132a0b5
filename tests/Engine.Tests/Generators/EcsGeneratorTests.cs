/*
 * Checks what the entity generator writes for a good world and what it reports for a faulty one.
 * Each test hands component source and one or more context lists to GeneratorRun.Of, then inspects
 * the resulting Sources and Diagnostics. The good case is checked first for its set of file names
 * and then file by file against stored text.
 */
namespace Engine.Tests.Generators;

public sealed class EcsGeneratorTests
{
    /// <summary>
    /// Pairs a component that has an indexed field with one that has no fields, so both shapes go
    /// through the generator in one run.
    /// </summary>
    private const string UnitComponents = """
        using Engine.Ecs;

        namespace Demo
        {
            [Unit]
            public sealed class IdComponent : IComponent
            {
                [PrimaryEntityIndex] public long Value;
            }

            [Unit]
            public sealed class DeadComponent : IComponent
            {
            }
        }
        """;

    /// <summary>
    /// The first line names the namespace for the generated types, and the line after it declares
    /// the context Unit.
    /// </summary>
    private const string UnitList = "namespace Demo.World\nUnit\n";

    [Fact]
    public void One_context_gives_its_five_files_and_the_contexts_container()
    {
        var run = GeneratorRun.Of(UnitComponents, UnitList);

        Assert.Empty(run.Diagnostics);
        // Ordinal sorting makes the check independent of the order of generation; it puts
        // "Contexts.g.cs" before "ContextsExtensions.g.cs" because '.' sorts before 'E'.
        Assert.Equal(
            ["Contexts.g.cs", "ContextsExtensions.g.cs", "UnitAttribute.g.cs", "UnitComponentsLookup.g.cs", "UnitContext.g.cs", "UnitEntity.g.cs", "UnitMatcher.g.cs"],
            run.Sources.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Contexts.g.cs")]
    [InlineData("ContextsExtensions.g.cs")]
    [InlineData("UnitAttribute.g.cs")]
    [InlineData("UnitComponentsLookup.g.cs")]
    [InlineData("UnitContext.g.cs")]
    [InlineData("UnitEntity.g.cs")]
    [InlineData("UnitMatcher.g.cs")]
    public void One_context_with_an_indexed_and_a_flag_component_is_written_as_expected(string hintName)
    {
        var run = GeneratorRun.Of(UnitComponents, UnitList);

        // The expected text is read from beside the test binaries, so the build must copy it
        // there. The comparison is exact, so a change in whitespace or line endings fails too.
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Generators", "Expected", hintName + ".txt"));
        Assert.Equal(expected, run.Sources[hintName]);
    }

    /// <summary>
    /// In the second case IdComponent and Id clash because the "Component" suffix is dropped from
    /// the name. In the third no context holds both components, yet each is shared by two contexts,
    /// and both would claim IScoreEntity. The first gives two lists, the fourth a list without its
    /// namespace line.
    /// </summary>
    [Theory]
    [InlineData(
        "ECSGEN001",
        "namespace Demo { [Unit] public sealed class IdComponent : Engine.Ecs.IComponent { public long Value; } }",
        "namespace A\nUnit\n",
        "namespace B\nUnit\n",
        "Only one EcsContexts.txt may be given to the entity generator")]
    [InlineData(
        "ECSGEN002",
        "namespace Demo { [Unit] public sealed class IdComponent : Engine.Ecs.IComponent { public long Value; } } namespace Other { [Unit] public sealed class Id : Engine.Ecs.IComponent { public int Value; } }",
        "namespace A\nUnit\n",
        null,
        "Context Unit has two components named Id: Demo.IdComponent and Other.Id")]
    [InlineData(
        "ECSGEN003",
        "namespace Demo { [Unit, Team] public sealed class ScoreComponent : Engine.Ecs.IComponent { public int Value; } } namespace Other { [Squad, Wave] public sealed class Score : Engine.Ecs.IComponent { public int Value; } }",
        "namespace A\nUnit\nTeam\nSquad\nWave\n",
        null,
        "The shared components Demo.ScoreComponent and Other.Score would both give the interface IScoreEntity")]
    [InlineData(
        "ECSGEN004",
        "namespace Demo { [Unit] public sealed class IdComponent : Engine.Ecs.IComponent { public long Value; } }",
        "Unit\n",
        null,
        "EcsContexts.txt must hold a line \"namespace <name>\" for the generated types")]
    public void A_faulty_world_is_reported_and_nothing_is_written(string id, string components, string list, string? secondList, string message)
    {
        // A null second list means that just one list is passed, so the cases about other faults
        // do not also trip the check for several lists.
        var run = secondList is null ? GeneratorRun.Of(components, list) : GeneratorRun.Of(components, list, secondList);

        // One fault must give exactly one diagnostic, and the empty Sources below shows that no
        // partial output comes with it.
        var diagnostic = Assert.Single(run.Diagnostics);
        Assert.Equal(id, diagnostic.Id);
        Assert.Equal(message, diagnostic.GetMessage());
        Assert.Empty(run.Sources);
    }
}
