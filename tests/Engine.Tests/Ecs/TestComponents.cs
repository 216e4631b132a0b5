/*
 * Ties each component index to its name: Names must follow the index order and Total must equal
 * its length, because TestContext passes both to its base.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

/// <summary>Index constants of the test context.</summary>
public static class TestComponents
{
    public const int Name = 0;
    public const int Score = 1;
    public const int Flag = 2;
    public const int Other = 3;
    public const int Total = 4;

    public static readonly string[] Names = ["Name", "Score", "Flag", "Other"];

    public static TestContext CreateContext() => new("Test");

}
