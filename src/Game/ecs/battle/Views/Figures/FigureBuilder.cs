/*
 * Assembles a battler's scene object tree in code from a figure's colours, sizes and kinds. Build
 * makes the root and three pivots, and the body, head and weapon steps hang primitive pieces on
 * them through Piece, which takes its material from a cache held by the builder. The animator,
 * rig, battle components and effects come after that, because they are handed the finished pivots.
 * Positions are in the figure's unscaled units with y up and z forward; the root's scale resizes
 * the whole tree, and Hover is added to the heights by hand.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.Ecs.Battle.Views.Effects;
using Korvane.Battlers;
using Korvane.Battlers.MotionHandlers;
using Korvane.MobsConfigures;
using Pellum;

namespace Game.Ecs.Battle.Views.Figures;

/// <summary>
/// Builds a battler view's object tree from primitives: a root at the feet, facing forward, carrying the animator, the
/// rig and the parts the battle links to (controller, animator controller, motion handler, configuration); under it the posed body (its pivot at the feet, so a fall tips over them), with the head and the weapon on it.
/// One builder shares one material per colour between all the views it builds.
/// </summary>
public sealed class FigureBuilder
{
    private const float OutlineWidth = 0.035f;

    // Parts smaller than this (eyes, claws, points) are drawn plain: an outline would hide them and costs a draw.
    private const float OutlinedSize = 0.25f;

    private static readonly Color Outline = Color.FromHex("#14101A");
    private static readonly Color Wood = Color.FromHex("#7A4E2A");
    private static readonly Color Steel = Color.FromHex("#D8DEE8");
    private static readonly Color Gold = Color.FromHex("#F5C542");

    /// <summary>
    /// The outline is part of the key because outlined and plain materials use different shaders:
    /// the white flash is outlined and the white fangs are plain, so they are two entries. A
    /// material here is worn by many figures at once, so changing one changes them all.
    /// </summary>
    private readonly Dictionary<(Color Color, bool Outlined), Material> _materials = [];

    /// <summary>The weapon is the bone attacks are launched from.</summary>
    public const string WeaponBone = "Weapon";

    public SceneObject Build(BattlerFigure figure, AnimatorController controller, MobConfigureSO config)
    {
        var root = new SceneObject(figure.Name);
        root.Transform.LocalScale = new Vector3(figure.Scale);

        // A flyer's body is posed from the ground under it too, so that it falls to the ground.
        var body = Pivot("Body", root.Transform, Vector3.Zero);
        BuildBody(figure, body);
        // Hover is added here because the body pivot stays on the ground: the bat's head is at 1.1
        // + 0.55 = 1.65, before the root's 0.85 scale.
        var head = Pivot("Head", body, new Vector3(0f, (figure.Bulky ? 1.2f : 1.1f) + figure.Hover, 0f));
        BuildHead(figure, head);
        var weapon = Pivot("Weapon", body, WeaponPivot(figure.Weapon) + new Vector3(0f, figure.Hover, 0f));
        // The body is passed along because some weapons come with pieces that must not swing, such
        // as the shield.
        BuildWeapon(figure, body, weapon);

        // Scale is multiplied in here: the boss gets 1.3 * 1.8 = 2.34, the knight 0.95.
        root.AddComponent<BlobShadow>().Size = (figure.Bulky ? 1.3f : 0.95f) * figure.Scale;
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var rig = root.AddComponent<BattlerRig>();
        // The rig records a part's rest placement at the moment it is assigned, so the pivots must
        // already be parented and placed. A pivot moved later would still be posed from its old
        // rest.
        rig.Body = body;
        rig.Head = head;
        rig.Weapon = weapon;
        // Taken from the cache, so all figures of this builder flash in one material. The rig
        // swaps it onto each renderer during a hit and then puts the piece's own material back.
        rig.FlashMaterial = MaterialOf(Color.White);
        AddBattlerParts(root, figure, animator, config, weapon);
        // The chest is the height of the hit spark on the body: 0.8 for walkers and 0.8 + 0.55 =
        // 1.35 for the bat, whose torso is centred at 1.3. Scale goes along separately because
        // particle sizes and speeds are multiplied by it.
        BattlerEffects.Add(root, body, weapon, controller, figure.Scale, chest: 0.8f + figure.Hover);
        return root;
    }

    /// <summary>
    /// Wires the components to each other by hand. The controller and the motion handler each refer
    /// to the other, so the controller is added first, given to the handler, and receives the
    /// handler afterwards.
    /// </summary>
    private static void AddBattlerParts(SceneObject root, BattlerFigure figure, Animator animator, MobConfigureSO config, Transform weapon)
    {
        var configs = root.AddComponent<BattlerConfigsProvider>();
        configs.mobConfig = config;
        // The bone is the weapon pivot itself, so the launch point follows the weapon as the rig
        // turns it.
        configs.bones.Add(new BoneInfo { key = WeaponBone, realBoneName = WeaponBone, boneRoot = weapon });
        var animation = root.AddComponent<BattlerAnimatorController>();
        animation.battlerAnimator = animator;
        animation.timeBetweenTakeDamageAnimation = figure.TakeDamageHoldOff;
        var battler = root.AddComponent<BattlerController>();
        // Any kind other than RootMotion gets constant velocity, so a new kind lands there until
        // it has an arm of its own. RotateSpeed reaches only the root-motion handler; the mobs
        // leave it at 0.
        BaseBattlerMotionHandler motion = figure.Motion switch
        {
            MotionHandlerKind.RootMotion => RootMotion(root, animator, battler, figure.RotateSpeed),
            _ => ConstantVelocity(root, battler),
        };
        battler.battlerConfigsProvider = configs;
        battler.animatorController = animation;
        battler.motionHandler = motion;
        var refs = root.AddComponent<BattlerRefsProvider>();
        // These are the same instances the controller holds. The battler must be set before the
        // transform provider is first read, which throws without it.
        refs.battler = battler;
        refs.animatorController = animation;
        refs.battlerMotionHandler = motion;
    }

    private static BattlerAnimatorRootMotionHandler RootMotion(SceneObject root, Animator animator, BattlerController battler, float rotateSpeed)
    {
        var handler = root.AddComponent<BattlerAnimatorRootMotionHandler>();
        handler.animatorSource = animator;
        handler.battlerController = battler;
        handler.emulateRotation = true;
        handler.rotateSpeed = rotateSpeed;
        return handler;
    }

    private static ConstantVelocityMotionHandler ConstantVelocity(SceneObject root, BattlerController battler)
    {
        var handler = root.AddComponent<ConstantVelocityMotionHandler>();
        handler.battlerController = battler;
        handler.emulateRotation = true;
        return handler;
    }

    /// <summary>
    /// Picks one of three bodies: flyer, bulky or plain. Hover is tested first, so a figure with
    /// both Hover and Bulky gets the flyer's body, though Bulky still raises its head and widens
    /// its shadow.
    /// </summary>
    private void BuildBody(BattlerFigure figure, Transform body)
    {
        var cloth = Shade(figure.Body, 0.6f);
        if (figure.Hover > 0f)
        {
            // A flyer: a round body and two wide wings.
            var lift = new Vector3(0f, figure.Hover, 0f);
            Piece("Torso", body, Shape.Sphere, new Vector3(0f, 0.75f, 0f) + lift, new Vector3(0.6f, 0.7f, 0.5f), figure.Body);
            // The wings are mirror images: x and the turn about z change sign between them, so
            // edit them as a pair.
            Piece("WingL", body, Shape.Box, new Vector3(-0.55f, 0.85f, -0.05f) + lift, new Vector3(0.7f, 0.06f, 0.4f), figure.Accent, new Vector3(0f, 0f, -25f));
            Piece("WingR", body, Shape.Box, new Vector3(0.55f, 0.85f, -0.05f) + lift, new Vector3(0.7f, 0.06f, 0.4f), figure.Accent, new Vector3(0f, 0f, 25f));
            return;
        }
        Piece("Legs", body, Shape.Box, new Vector3(0f, 0.22f, 0f), new Vector3(figure.Bulky ? 0.6f : 0.36f, 0.44f, 0.28f), cloth);
        if (figure.Bulky)
        {
            Piece("Torso", body, Shape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(0.85f, 0.75f, 0.55f), figure.Body);
            // Slightly wider and deeper than the torso (0.88 and 0.58 against 0.85 and 0.55), so
            // the belt stands out instead of vanishing inside it.
            Piece("Belt", body, Shape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.88f, 0.12f, 0.58f), figure.Accent);
        }
        else
        {
            Piece("Torso", body, Shape.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.52f, 0.3f, 0.4f), figure.Body);
        }
    }

    /// <summary>
    /// Positions are measured from the head pivot, so the headgear turns with the head. A kind
    /// without a case, such as None, leaves the bare skull and eyes.
    /// </summary>
    private void BuildHead(BattlerFigure figure, Transform head)
    {
        Piece("Skull", head, Shape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.42f), figure.Head);
        Piece("EyeL", head, Shape.Sphere, new Vector3(-0.09f, 0.24f, 0.18f), new Vector3(0.09f), figure.Eyes);
        Piece("EyeR", head, Shape.Sphere, new Vector3(0.09f, 0.24f, 0.18f), new Vector3(0.09f), figure.Eyes);
        switch (figure.Headgear)
        {
            case Headgear.Helmet:
                // The skull's own shape made wider (0.47 against 0.42) and moved 0.03 back, away
                // from the eyes on the front.
                Piece("Helmet", head, Shape.Sphere, new Vector3(0f, 0.27f, -0.03f), new Vector3(0.47f, 0.36f, 0.47f), figure.Accent);
                Piece("Crest", head, Shape.Box, new Vector3(0f, 0.47f, -0.03f), new Vector3(0.06f, 0.14f, 0.4f), figure.Body);
                break;
            case Headgear.Hood:
                Piece("Hood", head, Shape.Sphere, new Vector3(0f, 0.25f, -0.05f), new Vector3(0.48f, 0.46f, 0.48f), Shade(figure.Body, 0.75f));
                Piece("Tip", head, Shape.Cone, new Vector3(0f, 0.42f, -0.24f), new Vector3(0.2f, 0.3f, 0.2f), Shade(figure.Body, 0.75f), new Vector3(-60f, 0f, 0f));
                break;
            case Headgear.PointedHat:
                Piece("Brim", head, Shape.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(0.66f, 0.02f, 0.66f), Shade(figure.Body, 0.7f));
                Piece("Hat", head, Shape.Cone, new Vector3(0f, 0.66f, 0f), new Vector3(0.44f, 0.6f, 0.44f), Shade(figure.Body, 0.7f), new Vector3(-12f, 0f, 0f));
                break;
            case Headgear.Ears:
                Piece("EarL", head, Shape.Cone, new Vector3(-0.14f, 0.45f, 0f), new Vector3(0.16f, 0.3f, 0.1f), figure.Accent, new Vector3(0f, 0f, 20f));
                Piece("EarR", head, Shape.Cone, new Vector3(0.14f, 0.45f, 0f), new Vector3(0.16f, 0.3f, 0.1f), figure.Accent, new Vector3(0f, 0f, -20f));
                break;
            case Headgear.Horns:
                Piece("HornL", head, Shape.Cone, new Vector3(-0.16f, 0.4f, 0f), new Vector3(0.1f, 0.24f, 0.1f), figure.Body, new Vector3(0f, 0f, 35f));
                Piece("HornR", head, Shape.Cone, new Vector3(0.16f, 0.4f, 0f), new Vector3(0.1f, 0.24f, 0.1f), figure.Body, new Vector3(0f, 0f, -35f));
                break;
            case Headgear.Crown:
                Piece("Crown", head, Shape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.34f, 0.07f, 0.34f), figure.Accent);
                // x runs through -0.11, 0 and 0.11 at the same z, so the three points stand in a
                // row at the front of the crown.
                for (var i = 0; i < 3; i++)
                    Piece("Point", head, Shape.Cone, new Vector3((i - 1) * 0.11f, 0.58f, 0.08f), new Vector3(0.08f, 0.14f, 0.08f), figure.Accent);
                break;
        }
    }

    /// <summary>Where the weapon turns: the right hand for one-handed weapons, the chest for pairs, the left hand for a bow.</summary>
    private static Vector3 WeaponPivot(WeaponKind weapon) => weapon switch
    {
        WeaponKind.Bow => new Vector3(-0.34f, 0.75f, 0.12f),
        WeaponKind.Daggers or WeaponKind.Claws or WeaponKind.Fists => new Vector3(0f, 0.72f, 0.08f),
        WeaponKind.Fangs => new Vector3(0f, 0.55f, 0.2f),
        _ => new Vector3(0.36f, 0.72f, 0.05f),
    };

    /// <summary>
    /// Pieces on the weapon are placed from its pivot and swing in an attack; pieces on the body
    /// are placed from the feet and stay with the torso. The shield, quiver and scarf are of the
    /// second sort and add no Hover, which suits the walking figures that carry them.
    /// </summary>
    private void BuildWeapon(BattlerFigure figure, Transform body, Transform weapon)
    {
        switch (figure.Weapon)
        {
            case WeaponKind.SwordAndShield:
                Piece("Blade", weapon, Shape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 0.78f, 0.04f), Steel);
                Piece("Guard", weapon, Shape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.06f, 0.08f), Gold);
                // Sits at x -0.36, opposite the sword's pivot at 0.36, so a strike turns the blade
                // and leaves the shield where it is.
                Piece("Shield", body, Shape.Box, new Vector3(-0.36f, 0.72f, 0.12f), new Vector3(0.1f, 0.55f, 0.45f), figure.Accent);
                break;
            case WeaponKind.Bow:
                Piece("LimbTop", weapon, Shape.Box, new Vector3(0f, 0.26f, 0.02f), new Vector3(0.06f, 0.55f, 0.06f), figure.Accent, new Vector3(-22f, 0f, 0f));
                Piece("LimbBottom", weapon, Shape.Box, new Vector3(0f, -0.26f, 0.02f), new Vector3(0.06f, 0.55f, 0.06f), figure.Accent, new Vector3(22f, 0f, 0f));
                Piece("String", weapon, Shape.Box, new Vector3(0f, 0f, -0.1f), new Vector3(0.02f, 1f, 0.02f), Steel);
                Piece("Quiver", body, Shape.Cylinder, new Vector3(0.14f, 0.9f, -0.24f), new Vector3(0.18f, 0.26f, 0.18f), figure.Accent, new Vector3(-15f, 0f, -20f));
                break;
            case WeaponKind.Staff:
                Piece("Pole", weapon, Shape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.07f, 0.8f, 0.07f), Wood);
                Piece("Orb", weapon, Shape.Sphere, new Vector3(0f, 1.18f, 0f), new Vector3(0.26f), figure.Accent);
                break;
            case WeaponKind.Daggers:
                // Both daggers hang on one pivot at the chest, so the pair swings together; side
                // only flips x between -0.34 and 0.34.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    Piece("Dagger", weapon, Shape.Box, new Vector3(0.34f * side, 0.2f, 0.05f), new Vector3(0.07f, 0.4f, 0.03f), Steel, new Vector3(20f, 0f, 0f));
                    Piece("Hilt", weapon, Shape.Box, new Vector3(0.34f * side, 0f, 0f), new Vector3(0.16f, 0.05f, 0.06f), figure.Accent);
                }
                Piece("Scarf", body, Shape.Cylinder, new Vector3(0f, 1.05f, 0f), new Vector3(0.42f, 0.06f, 0.42f), figure.Accent);
                break;
            case WeaponKind.Claws:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    Piece("Hand", weapon, Shape.Sphere, new Vector3(0.32f * side, 0f, 0f), new Vector3(0.14f), figure.Accent);
                    // On the right hand (side 1) the claws are at x 0.27, 0.32 and 0.37. The 90
                    // degree turn tips the upright cones forward.
                    for (var i = -1; i <= 1; i++)
                        Piece("Claw", weapon, Shape.Cone, new Vector3(0.32f * side + 0.05f * i, 0f, 0.14f), new Vector3(0.05f, 0.2f, 0.05f), figure.Accent, new Vector3(90f, 0f, 0f));
                }
                break;
            case WeaponKind.Fangs:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    Piece("Talon", weapon, Shape.Cone, new Vector3(0.16f * side, -0.2f, 0.05f), new Vector3(0.09f, 0.26f, 0.09f), figure.Accent, new Vector3(150f, 0f, 0f));
                    // Hangs on the weapon pivot rather than the head, so the fangs move with an
                    // attack. On the bat that pivot is at 0.55 + 0.55 = 1.1, which puts a fang at
                    // 1.7, between the head pivot at 1.65 and the skull's centre at 1.85.
                    Piece("Fang", weapon, Shape.Cone, new Vector3(0.06f * side, 0.6f, 0.08f), new Vector3(0.05f, 0.12f, 0.05f), Color.White, new Vector3(180f, 0f, 0f));
                }
                break;
            case WeaponKind.Fists:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The arms are part of the weapon, so turning its pivot makes the whole arm
                    // punch and not just the fist.
                    Piece("Arm", weapon, Shape.Box, new Vector3(0.58f * side, -0.1f, 0f), new Vector3(0.22f, 0.5f, 0.24f), figure.Body);
                    Piece("Fist", weapon, Shape.Box, new Vector3(0.6f * side, -0.42f, 0.05f), new Vector3(0.34f, 0.3f, 0.34f), figure.Accent);
                }
                break;
            case WeaponKind.Club:
                Piece("Handle", weapon, Shape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.1f, 0.25f, 0.1f), Wood);
                // Shares its name with the head pivot. The rig looks parts up by name only when
                // they are unset, and Build has already assigned them.
                Piece("Head", weapon, Shape.Capsule, new Vector3(0f, 0.68f, 0f), new Vector3(0.3f, 0.26f, 0.3f), Wood);
                Piece("Band", weapon, Shape.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.33f, 0.05f, 0.33f), figure.Accent);
                break;
        }
    }

    /// <summary>
    /// A pivot keeps its own scale untouched, so whatever hangs on it keeps its proportions under
    /// the root's scale. Its position is local to the parent.
    /// </summary>
    private static Transform Pivot(string name, Transform parent, Vector3 position)
    {
        var pivot = new SceneObject(name).Transform;
        pivot.SetParent(parent, worldPositionStays: false);
        pivot.LocalPosition = position;
        return pivot;
    }

    /// <summary>
    /// Makes one visible primitive as a pivot with its own scale and renderer. The scale may be
    /// uneven because nothing is hung on a piece; a child would be stretched with it. Turn is in
    /// degrees, and zero keeps the default rotation.
    /// </summary>
    private void Piece(string name, Transform parent, Shape shape, Vector3 position, Vector3 scale, Color color, Vector3 turn = default)
    {
        var part = Pivot(name, parent, position);
        part.LocalScale = scale;
        if (turn != Vector3.Zero) part.LocalRotation = SpaceMath.Euler(turn);
        var renderer = part.SceneObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        // The largest side decides the outline, before the figure's scale: a talon at 0.26 gets
        // one, and the boss's crown points at 0.14 stay plain although 0.14 * 1.8 is 0.252. The
        // material is assigned as shared because the rig saves and swaps that same property for
        // the flash.
        renderer.SharedMaterial = MaterialOf(color, outlined: MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) >= OutlinedSize);
    }

    /// <summary>
    /// Makes a material the first time a colour and outline pair is asked for and returns that same
    /// one from then on. The outline colour and width are set only on the toon shader's materials.
    /// </summary>
    private Material MaterialOf(Color color, bool outlined = true)
    {
        if (_materials.TryGetValue((color, outlined), out var material)) return material;
        material = new Material(outlined ? ToonShader.Shader : Shader.Lit);
        material.SetColor(Material.ColorId, color);
        if (outlined)
        {
            material.SetColor(OutlineFeature.ColorId, Outline);
            material.SetFloat(OutlineFeature.WidthId, OutlineWidth);
        }
        _materials.Add((color, outlined), material);
        return material;
    }

    /// <summary>
    /// Darkens a colour and keeps its alpha. The casts drop fractions: the knight's blue (47, 123,
    /// 234) at 0.6 becomes (28, 73, 140). Keep the factor between 0 and 1, as a larger one can
    /// leave the range of a byte.
    /// </summary>
    private static Color Shade(Color color, float factor) =>
        new((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);
}
