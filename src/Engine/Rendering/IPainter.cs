namespace Engine.Rendering;

/// <summary>Flat drawing in window pixels; the headless back-end's painter draws nothing.</summary>
public interface IPainter
{
    void Clear(Color color);

    void FillRect(float x, float y, float width, float height, Color color);

    void DrawText(string text, float x, float y, float size, Color color);

    float MeasureText(string text, float size);
}
