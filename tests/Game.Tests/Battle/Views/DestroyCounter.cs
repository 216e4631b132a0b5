using Engine.Scenes;

namespace Game.Tests.Battle.Views;

/// <summary>Counts how often its object was destroyed.</summary>
internal sealed class DestroyCounter : Component
{
    public int Destroyed { get; private set; }

    protected override void OnDestroy() => Destroyed++;
}
