using System.Numerics;
using Kitroom.Content.Design;

namespace Kitroom.Content.Guidance;

/// <summary>
/// Where the design screens put what the hints point at, in 1080 × 1920 canvas units: the validate button
/// at the right above the item strip, the strip's cells from its left end, and the jersey in the middle. The
/// defaults are taken from the design screens' layout; a screen laid out differently passes its own.
/// </summary>
/// <param name="ValidateButton">Centre of the validate button.</param>
/// <param name="ValidateSize">Its size, for the highlight round it.</param>
/// <param name="FirstCell">Centre of the first cell of the item scroller.</param>
/// <param name="CellPitch">From one cell's centre to the next one's.</param>
/// <param name="Chest">Where stickers and logos go on the jersey.</param>
/// <param name="JerseyCentre">The middle of the jersey as it stands on the design screens.</param>
/// <param name="JerseyHalfWidth">Half the body's width, for the strokes of the spray and the iron.</param>
public sealed record HintTargets(
    HintPoint ValidateButton,
    Vector2 ValidateSize,
    HintPoint FirstCell,
    float CellPitch,
    HintPoint Chest,
    HintPoint JerseyCentre,
    float JerseyHalfWidth)
{
    public static readonly HintTargets DesignScreens = new(
        ValidateButton: new HintPoint(HintPoint.BottomRight, DesignControls.ValidatePlace.Centre),
        ValidateSize: DesignControls.ValidatePlace.Size,
        FirstCell: new HintPoint(HintPoint.BottomLeft, ItemStrip.FirstCellCentre),
        CellPitch: ItemStrip.CellPitch,
        Chest: new HintPoint(HintPoint.Middle, new Vector2(0f, 300f)),
        JerseyCentre: new HintPoint(HintPoint.Middle, new Vector2(0f, 70f)),
        JerseyHalfWidth: 260f);

    /// <summary>The centre of the scroller's cell at <paramref name="index"/>, counting from the left.</summary>
    public HintPoint Cell(int index) => FirstCell.Offset(new Vector2(index * CellPitch, 0f));
}
