namespace Game.Tutorials.Framework;

/// <summary>The stored record of passed tutorials; every read builds a new set, every write saves at once.</summary>
public interface ITutorialProgress
{
    IReadOnlyCollection<string> PassedTutorials { get; set; }
}
