namespace Kitroom.Engine.Tweening;

/// <summary>What one step of a <see cref="TweenAnimation"/> animates, and how it reads <see cref="TweenStep.Value"/>.</summary>
public enum TweenStepKind
{
    /// <summary>World position to Value.</summary>
    Move,

    /// <summary>Local position to Value.</summary>
    LocalMove,

    /// <summary>Anchored position of a user-interface rectangle to Value's x and y.</summary>
    AnchoredMove,

    /// <summary>World rotation to the Euler degrees of Value (full turns kept).</summary>
    Rotate,

    /// <summary>Local rotation to the Euler degrees of Value (full turns kept).</summary>
    LocalRotate,

    /// <summary>Local scale to Value.</summary>
    Scale,

    /// <summary>Local scale swells by Value and springs back.</summary>
    PunchScale,

    /// <summary>Local position is knocked by Value and springs back.</summary>
    PunchPosition,

    /// <summary>Local rotation is knocked by Value degrees and springs back.</summary>
    PunchRotation,

    /// <summary>Local position shakes by up to Value on each axis.</summary>
    ShakePosition,

    /// <summary>Local rotation shakes by up to Value degrees on each axis.</summary>
    ShakeRotation,

    /// <summary>Local scale shakes by up to Value on each axis.</summary>
    ShakeScale,

    /// <summary>Alpha of the object's coloured widget to Value's x.</summary>
    Fade,

    /// <summary>Colour of the object's coloured widget to <see cref="TweenStep.Color"/>.</summary>
    Color,

    /// <summary>Fill amount of the object's filled widget to Value's x.</summary>
    Fill,

    /// <summary>Nothing for <see cref="TweenStep.Duration"/> seconds.</summary>
    Interval,
}
