namespace Game.Ecs.Battle.Views.Figures;

/// <summary>What sits on a figure's head, for a silhouette of its own.</summary>
public enum Headgear
{
    None,
    Helmet,
    Hood,
    PointedHat,
    Ears,
    Horns,
    Crown,
}
