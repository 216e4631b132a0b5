namespace MetaPart.Windows;

/// <summary>The kinds of window the meta screen shows, one at a time.</summary>
public enum ContextWindowContext
{
    None = 0,
    Stats = 1,
    Hero = 2,
    Summons = 3,
}
