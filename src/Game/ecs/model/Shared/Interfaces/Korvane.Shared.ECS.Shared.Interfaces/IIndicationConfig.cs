namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>Indication settings of a hit; nothing sets or reads them.</summary>
public interface IIndicationConfig
{
}
