namespace Engine.Ui;

public enum ImageType
{
    /// <summary>The colour or sprite stretched over the rect.</summary>
    Simple,

    /// <summary>The sprite's borders keep their size; the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the rect is drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
