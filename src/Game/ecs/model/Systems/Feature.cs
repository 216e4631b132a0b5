using Engine.Ecs;

namespace Game.Ecs.Model.Systems;

/// <summary>A plain system list; its name is for the reader only.</summary>
public class Feature : SystemList
{
    public Feature(string name)
    {
    }

    public Feature()
    {
    }
}
