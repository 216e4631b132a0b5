using System.Numerics;

namespace Engine.Rendering;

/// <summary>The one directional light and the ambient term of the lit shapes.</summary>
public sealed class LightSettings
{
    private Vector3 _direction = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    /// <summary>The way the light travels, in the game's frame (normalised on set).</summary>
    public Vector3 Direction
    {
        get => _direction;
        set
        {
            if (value.LengthSquared() < 1e-12f) throw new ArgumentException("The light needs a direction.", nameof(value));
            _direction = Vector3.Normalize(value);
        }
    }

    public Color Color { get; set; } = new(255, 250, 240);

    public float Intensity { get; set; } = 0.75f;

    public Color Ambient { get; set; } = new(110, 115, 130);
}
