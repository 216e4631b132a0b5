namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IDamageCreateService
{
    /// <summary>Creates a damage-applier entity from the hit and returns its id.</summary>
    long CreateDamageApplier(IDamageBufferModel model);
}
