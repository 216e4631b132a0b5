namespace Engine.Tweens;

/// <summary>A point of an <see cref="AnimationCurve"/>; tangents are slopes (value per unit of time) either side of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
