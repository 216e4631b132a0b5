namespace VexaConfigs;

/// <summary>The named colours of the interface's palette.</summary>
public enum ColorUiPaletteType
{
    None = 0,
    Green = 1,
    Yellow = 2,
    Purple = 3,
}
