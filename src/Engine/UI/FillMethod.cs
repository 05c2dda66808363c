namespace Kitroom.Engine.UI;

/// <summary>How a filled image grows from 0 to 1.</summary>
public enum FillMethod
{
    /// <summary>A bar growing from the left (origin <see cref="FillOrigin.Left"/>) or the right.</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom (origin <see cref="FillOrigin.Bottom"/>) or the top.</summary>
    Vertical,

    /// <summary>A quarter turn about a corner (origins <see cref="FillOrigin.BottomLeft"/> … <see cref="FillOrigin.BottomRight"/>).</summary>
    Radial90,

    /// <summary>A half turn about the middle of an edge (origins Bottom, Left, Top, Right).</summary>
    Radial180,

    /// <summary>A full turn about the centre, starting towards an edge (origins Bottom, Right, Top, Left).</summary>
    Radial360,
}
