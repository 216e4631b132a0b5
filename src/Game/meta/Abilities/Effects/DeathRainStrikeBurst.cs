using System.Numerics;
using Engine.Tweens;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Effects;

namespace Game.Meta.Abilities;

/// <summary>
/// What a death-rain strike looks like: bolts falling over the whole struck circle and a flash on the ground at its
/// centre, gone within a second. The damage itself lands on its own timer.
/// </summary>
public static class DeathRainStrikeBurst
{
    private const float DropHeight = 3f;

    private static readonly Color Bolt = Color.FromHex("#FF6A3D");
    private static readonly Color Core = Color.FromHex("#FFE0C2");

    public static void Play(Vector3 centre, float radius)
    {
        var effect = new SceneObject("DeathRainStrike");
        effect.Transform.Position = centre + new Vector3(0f, DropHeight, 0f);
        var bolts = effect.AddComponent<ParticleSystem>();
        SetUp(bolts, count: 48, lifetime: 0.45f, size: 0.22f, speed: 0f, Bolt);
        // Over the inner part of the circle, so the drops read as one shower around the squad.
        bolts.ShapeRadius = MathF.Max(0.5f, 0.6f * radius);
        // They fall the drop height within their lifetime.
        bolts.GravityModifier = 2.8f;

        var sparksObject = new SceneObject("DeathRainSparks");
        sparksObject.Transform.SetParent(effect.Transform, worldPositionStays: false);
        sparksObject.Transform.LocalPosition = new Vector3(0f, 0.3f - DropHeight, 0f);
        var sparks = sparksObject.AddComponent<ParticleSystem>();
        // Sparks jump off the ground as the drops reach it.
        SetUp(sparks, count: 14, lifetime: 0.3f, size: 0.28f, speed: 3.5f, Core, at: 0.35f);
        sparks.ShapeRadius = 0.3f;

        var handler = effect.AddComponent<ParticleHandler>();
        handler.root = bolts;
        handler.destroyOnStop = true;
        handler.Play();
    }

    private static void SetUp(ParticleSystem system, int count, float lifetime, float size, float speed, Color color, float at = 0f)
    {
        system.PlayOnAwake = false;
        system.Looping = false;
        system.Duration = at + lifetime;
        system.StartLifetime = lifetime;
        system.StartSize = size;
        system.StartSpeed = speed;
        system.StartColor = color;
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(at, count)];
        system.Shape = ParticleShape.Sphere;
        system.MaxParticles = count;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);
        system.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.5f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
    }
}
