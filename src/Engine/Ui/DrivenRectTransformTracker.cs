namespace Engine.Ui;

/// <summary>Which rect properties a behaviour drives; a record for readers, it changes nothing by itself.</summary>
public sealed class DrivenRectTransformTracker
{
    private readonly List<(object Driver, RectTransform Rect, DrivenTransformProperties Properties)> _driven = [];

    public IReadOnlyList<(object Driver, RectTransform Rect, DrivenTransformProperties Properties)> Driven => _driven;

    public void Add(object driver, RectTransform rect, DrivenTransformProperties properties) => _driven.Add((driver, rect, properties));

    public void Clear() => _driven.Clear();
}
