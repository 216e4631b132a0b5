namespace Engine.Tests;

/// <summary>Runs the tests of <see cref="SerialCollection"/> alone, after the parallel ones.</summary>
[CollectionDefinition(SerialCollection.Name, DisableParallelization = true)]
public sealed class SerialCollectionDefinition;
