using Engine.Rendering;

namespace Game.Ecs.Battle.Views.Figures;

/// <summary>
/// The look of every battler view: heroes cool (blue, teal), mobs warm (red, orange, purple by kind), the boss in the
/// common mobs' red with gold and at least 1.6 times the size of any other mob; each kind also has a weapon and headgear of its own.
/// Heroes flinch at most every 1.2-1.5 s, heavy mobs more rarely, so a hit on them reads as a blow that counts.
/// </summary>
public static class BattlerFigures
{
    private static readonly Color Skin = Color.FromHex("#F0C8A0");
    private static readonly Color Bone = Color.FromHex("#EDE6D3");
    private static readonly Color HeroEyes = Color.FromHex("#1E2430");
    private static readonly Color MobEyes = Color.FromHex("#FFE45C");
    private static readonly Color Gold = Color.FromHex("#F5C542");
    private static readonly Color MobRed = Color.FromHex("#D63A2A");

    public static IReadOnlyDictionary<string, BattlerFigure> ByViewKey { get; } = new Dictionary<string, BattlerFigure>(StringComparer.Ordinal)
    {
        [BattlerViewKeys.Knight] = new("Knight", Color.FromHex("#2F7BEA"), Color.FromHex("#C9D3E0"), Skin, HeroEyes, WeaponKind.SwordAndShield, Headgear.Helmet, 1.5f, MotionHandlerKind.RootMotion, RotateSpeed: 540f),
        [BattlerViewKeys.Archer] = new("Archer", Color.FromHex("#1FB5A5"), Color.FromHex("#8A5A2E"), Skin, HeroEyes, WeaponKind.Bow, Headgear.Hood, 1.2f, MotionHandlerKind.RootMotion, RotateSpeed: 540f),
        [BattlerViewKeys.Mage] = new("Mage", Color.FromHex("#4F5BD5"), Color.FromHex("#7FF3FF"), Skin, HeroEyes, WeaponKind.Staff, Headgear.PointedHat, 1.2f, MotionHandlerKind.RootMotion, RotateSpeed: 540f),
        [BattlerViewKeys.Rogue] = new("Rogue", Color.FromHex("#2A6F97"), Color.FromHex("#9FE8DC"), Skin, HeroEyes, WeaponKind.Daggers, Headgear.None, 1.2f, MotionHandlerKind.RootMotion, RotateSpeed: 720f),
        [BattlerViewKeys.CommonMob] = new("Skeleton", MobRed, Bone, Bone, MobEyes, WeaponKind.Claws, Headgear.Horns, 1.5f, MotionHandlerKind.ConstantVelocity),
        [BattlerViewKeys.FastMob] = new("Bat", Color.FromHex("#F08A24"), Color.FromHex("#7A3A12"), Color.FromHex("#F5A34A"), MobEyes, WeaponKind.Fangs, Headgear.Ears, 1f, MotionHandlerKind.ConstantVelocity, Scale: 0.85f, Hover: 0.55f),
        [BattlerViewKeys.TankMob] = new("Golem", Color.FromHex("#8E3FB5"), Color.FromHex("#5B2478"), Color.FromHex("#A763C9"), MobEyes, WeaponKind.Fists, Headgear.None, 2.5f, MotionHandlerKind.ConstantVelocity, Scale: 1.1f, Bulky: true),
        [BattlerViewKeys.BossMob] = new("Ogre Chief", MobRed, Gold, Color.FromHex("#B8542E"), MobEyes, WeaponKind.Club, Headgear.Crown, 3f, MotionHandlerKind.ConstantVelocity, Scale: 1.8f, Bulky: true),
    };
}
