/*
 * Supplies a character's body radius as one part of IMobConfigure.
 */
namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IRadiusConfigure
{
    /// <summary>Body radius.</summary>
    float Radius { get; }
}
