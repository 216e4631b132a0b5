namespace Game.Tutorials.Framework;

/// <summary>A moment a tutorial may start at; only <see cref="MetaLoaded"/> is ever published.</summary>
public enum TutorialPlace
{
    None = 0,
    CoreLoaded = 1,
    CoreStarted = 2,
    MetaLoaded = 3,
    ApplicationLoaded = 3,
}
