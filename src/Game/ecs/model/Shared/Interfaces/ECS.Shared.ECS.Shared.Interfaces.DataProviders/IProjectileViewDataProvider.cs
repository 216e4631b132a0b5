namespace ECS.Shared.ECS.Shared.Interfaces.DataProviders;

public interface IProjectileViewDataProvider
{
    /// <summary>The asset key of the projectile view.</summary>
    string Data { get; }
}
