using Engine.Scenes;

namespace Korvane.Battlers;

/// <summary>A named point of a battler's model: a transform set by hand, or one found by the bone's name in the model.</summary>
public sealed class BoneInfo
{
    public string key = "";
    public bool hasBoneReference;
    public string realBoneName = "";
    public Transform? boneRoot;
    public Transform? boneRootByBoneName;
}
