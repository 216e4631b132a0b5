using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Game.App.Audio;
using Game.App.Effects;
using Korvane;
using Korvane.Battlers.Sounds;

namespace Game.Ecs.Battle.Views.Effects;

/// <summary>
/// The effects and sounds of a battler view, played by the event keys its animator states send: a flash where the
/// weapon lands on a strike, a spark on the body when hit, a puff of dust when it has fallen. Each is a few particles
/// gone within a second.
/// </summary>
public static class BattlerEffects
{
    public const string StrikeKey = "Strike";
    public const string SkillStrikeKey = "SkillStrike";
    public const string HitKey = "Hit";
    public const string DeathKey = "Death";

    // The clips of the sounds "BattlerAttack", "BattlerTakeDamage" and "BattlerDeath".
    public const string AttackSound = "6c0a9e1f27b34d58b4e2f9a01c7d3e65";
    public const string TakeDamageSound = "d4b7f2e0963a4c1e8f05a2b9e6c13d70";
    public const string DeathSound = "0e9c4b7a5d2f4e1b9a6c3f8d2b7e5a41";

    /// <summary>The puff comes once the body lies on the ground, before it fades.</summary>
    public const float DeathPuffPhase = 0.6f;

    private static readonly (string Key, string State)[] Strikes = [(StrikeKey, "Attack_0"), (SkillStrikeKey, "Attack_1")];

    private static readonly Color FlashColor = Color.White;
    private static readonly Color ChipColor = Color.FromHex("#FFE27A");
    private static readonly Color SparkColor = Color.FromHex("#FFA51F");
    private static readonly Color DustColor = Color.FromHex("#D8D0C4").WithAlpha(0.85f);

    /// <summary>
    /// Adds the listeners to the view's root, which carries the animator, and a player per key: the strike delays
    /// follow the length of each attack state, so the flash and the swing's sound land with the weapon.
    /// </summary>
    public static void Add(SceneObject root, Transform body, Transform weapon, AnimatorController controller, float scale, float chest)
    {
        var particles = root.AddComponent<ParticleAnimationListener>();
        var sounds = root.AddComponent<SoundAnimationListener>();
        var flash = Effect("StrikeFlash", weapon, new Vector3(0f, 0.6f, 0.2f), Flash(scale));
        foreach (var (key, stateName) in Strikes)
        {
            if (controller.FindState(stateName) is not { } state) continue;
            var landing = ProceduralPose.StrikePhase * state.Length;
            particles.particleByAnimationPlayers.Add(InPlace(root, key, landing, flash));
            sounds.soundPlayers.Add(Sound(root, key, landing, AttackSound, randomPitch: true));
        }

        var spark = Effect("HitSpark", body, new Vector3(0f, chest, 0.25f), Spark(scale));
        particles.particleByAnimationPlayers.Add(InPlace(root, HitKey, 0f, spark));
        sounds.soundPlayers.Add(Sound(root, HitKey, 0f, TakeDamageSound, randomPitch: true));

        // A copy of the puff is set free, so it stays when the fallen view is taken away.
        var puff = Effect("DeathPuff", root.Transform, new Vector3(0f, 0.3f, 0f), Puff(scale));
        puff.Get<ParticleHandler>()!.destroyOnStop = true;
        puff.SetActive(false);
        var free = puff.AddComponent<ParticleByAnimationInstantiateHandler>();
        free.eventName = DeathKey;
        free.delay = DeathPuffPhase * (controller.FindState("Dead")?.Length ?? 1f);
        particles.particleByAnimationPlayers.Add(free);
        sounds.soundPlayers.Add(Sound(root, DeathKey, 0f, DeathSound, randomPitch: false));
    }

    private static ParticleByAnimationPlayer InPlace(SceneObject root, string key, float delay, SceneObject effect)
    {
        var player = root.AddComponent<ParticleByAnimationPlayer>();
        player.eventName = key;
        player.delay = delay;
        player.particleHandler = effect.Get<ParticleHandler>();
        return player;
    }

    private static SoundByAnimationPlayer Sound(SceneObject root, string key, float delay, string clip, bool randomPitch)
    {
        var player = root.AddComponent<SoundByAnimationPlayer>();
        player.eventName = key;
        player.delay = delay;
        player.audioReference = new AudioReference(clip);
        player.randomPitch = randomPitch;
        // A small spread, so that a crowd striking together does not sound like one machine.
        player.minPitch = randomPitch ? 0.92f : 1f;
        player.maxPitch = randomPitch ? 1.08f : 1f;
        return player;
    }

    /// <summary>An effect object under <paramref name="parent"/>: its particle systems, kept until the view goes.</summary>
    private static SceneObject Effect(string name, Transform parent, Vector3 position, IEnumerable<Action<ParticleSystem>> systems)
    {
        var effect = new SceneObject(name);
        effect.Transform.SetParent(parent, worldPositionStays: false);
        effect.Transform.LocalPosition = position;
        ParticleSystem? root = null;
        foreach (var setUp in systems)
        {
            var holder = root is null ? effect : new SceneObject(name + "Part");
            if (root is not null) holder.Transform.SetParent(effect.Transform, worldPositionStays: false);
            var system = holder.AddComponent<ParticleSystem>();
            system.PlayOnAwake = false;
            system.Looping = false;
            setUp(system);
            root ??= system;
        }
        var handler = effect.AddComponent<ParticleHandler>();
        handler.root = root!;
        handler.destroyOnStop = false;
        return effect;
    }

    /// <summary>A white-hot glint where the weapon lands, with a few chips flying off it.</summary>
    private static IEnumerable<Action<ParticleSystem>> Flash(float scale) =>
    [
        s => Burst(s, count: 1, lifetime: 0.15f, size: 0.7f * scale, speed: 0f, FlashColor, grow: 1.4f, opaqueUntil: 0.6f),
        s => Burst(s, count: 5, lifetime: 0.2f, size: 0.16f * scale, speed: 4f * scale, ChipColor, grow: 0.4f),
    ];

    /// <summary>Hot sparks bursting out of the body and falling; the body's own white flash is the rig's.</summary>
    private static IEnumerable<Action<ParticleSystem>> Spark(float scale) =>
    [
        s =>
        {
            Burst(s, count: 10, lifetime: 0.28f, size: 0.22f * scale, speed: 5.5f * scale, SparkColor, grow: 0.3f);
            // Born apart, so that the spark reads as a burst from its first frame.
            s.ShapeRadius = 0.3f * scale;
            s.GravityModifier = 0.8f;
        },
        s => Burst(s, count: 1, lifetime: 0.08f, size: 0.45f * scale, speed: 0f, ChipColor, grow: 1.2f),
    ];

    /// <summary>A ring of dust rising slowly off the ground and thinning out.</summary>
    private static IEnumerable<Action<ParticleSystem>> Puff(float scale) =>
    [
        s =>
        {
            Burst(s, count: 10, lifetime: 0.7f, size: 0.45f * scale, speed: 1.2f * scale, DustColor, grow: 2f);
            s.Shape = ParticleShape.Circle;
            s.ShapeRadius = 0.35f * scale;
            s.GravityModifier = -0.08f;
        },
    ];

    private static void Burst(ParticleSystem system, int count, float lifetime, float size, float speed, Color color, float grow, float opaqueUntil = 0.3f)
    {
        system.Duration = lifetime;
        system.StartLifetime = lifetime;
        system.StartSize = size;
        system.StartSpeed = speed;
        system.StartColor = color;
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, count)];
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.05f;
        system.MaxParticles = count;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, grow);
        system.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(opaqueUntil, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
    }
}
