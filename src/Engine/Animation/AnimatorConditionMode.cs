namespace Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>Float or int above the threshold.</summary>
    Greater,

    /// <summary>Float or int below the threshold.</summary>
    Less,

    /// <summary>Float or int equal to the threshold.</summary>
    Equals,

    NotEqual,

    /// <summary>Bool or trigger set.</summary>
    If,

    /// <summary>Bool or trigger not set.</summary>
    IfNot,
}
