namespace Engine.Ui;

public enum TextOverflow
{
    /// <summary>Lines below the rect are drawn all the same.</summary>
    Overflow,

    /// <summary>Lines that do not fit wholly inside the rect are left out.</summary>
    Truncate,
}
