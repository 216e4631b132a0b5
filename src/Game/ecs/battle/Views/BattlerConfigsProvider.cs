using Engine.Scenes;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.Battlers;

/// <summary>A battler view's configuration asset and its named bones.</summary>
public sealed class BattlerConfigsProvider : Component
{
    public MobConfigureSO? mobConfig;
    public List<BoneInfo> bones = [];

    public IMobConfigure? MobConfigure => mobConfig?.MobConfigure;

    /// <summary>The first bone listed under <paramref name="bone"/> (exact key), or null.</summary>
    public Transform? GetBone(string bone)
    {
        foreach (var info in bones)
        {
            if (string.Equals(info.key, bone, StringComparison.Ordinal)) return GetBoneTransform(info);
        }
        return null;
    }

    /// <summary>The bone's transform, or null when it is unset or was destroyed.</summary>
    public Transform? GetBoneTransform(BoneInfo boneInfo)
    {
        var bone = boneInfo.hasBoneReference ? boneInfo.boneRootByBoneName : boneInfo.boneRoot;
        return bone.IsAlive() ? bone : null;
    }
}
