namespace Engine.Devices;

/// <summary>The screen the game draws to, as the window back-end reports it.</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels.</summary>
    ScreenRect SafeArea { get; }
}
