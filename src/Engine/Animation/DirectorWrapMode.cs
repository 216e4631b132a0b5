namespace Engine.Animation;

/// <summary>What a director does at the end of its timeline.</summary>
public enum DirectorWrapMode
{
    /// <summary>Keeps playing on the last frame.</summary>
    Hold,

    /// <summary>Stops, leaving the last frame applied.</summary>
    None,

    Loop,
}
