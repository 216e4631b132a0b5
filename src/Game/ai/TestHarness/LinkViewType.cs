namespace AIConfigurer.RuntimeEditor.AI.AIConfigurer;

/// <summary>Where a harness mob's view comes from.</summary>
public enum LinkViewType
{
    /// <summary>A template instantiated for it.</summary>
    Spawn = 0,

    /// <summary>A view already in the scene.</summary>
    Link = 1,
}
