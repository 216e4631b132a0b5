using Engine.Scenes;

namespace Korvane.Battlers;

/// <summary>Lets other objects of a view find its battler controller.</summary>
public sealed class BattlerReferenceProvider : Component
{
    public BattlerController? battlerController;

    public BattlerController? BattlerController => battlerController;
}
