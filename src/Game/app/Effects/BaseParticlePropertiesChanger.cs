using Engine.Scenes;

namespace Game.App.Effects;

/// <summary>Changes an ability effect's particle properties as it plays and stops.</summary>
public class BaseParticlePropertiesChanger : Component
{
    /// <summary>Before the effect plays.</summary>
    public virtual void OnPrepare()
    {
    }

    /// <summary>When the effect is stopped.</summary>
    public virtual void OnStop()
    {
    }
}
