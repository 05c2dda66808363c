using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;

namespace Kitroom.Engine.UI;

/// <summary>
/// Children as equal cells of <see cref="CellSize"/>, filled row by row from the top left; the block of
/// cells is aligned by <see cref="LayoutGroup.ChildAlignment"/>. <see cref="LayoutGroup.FitToContent"/> grows
/// the height for a column count, the width for a row count.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int m_ConstraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => m_ConstraintCount;
        set => m_ConstraintCount = Math.Max(1, value);
    }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        int n = children.Count;
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        var step = CellSize + Spacing;
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => m_ConstraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (n + m_ConstraintCount - 1) / m_ConstraintCount),
            _ => Math.Max(1, (int)MathF.Floor((self.Rect.Width - padding.X + Spacing.X) / step.X + 1e-4f)),
        };
        int rows = Math.Max(1, (n + columns - 1) / columns);
        var block = new Vector2(columns * step.X - Spacing.X, rows * step.Y - Spacing.Y);

        if (FitToContent)
        {
            var size = self.Size;
            if (Constraint == GridConstraint.FixedRowCount) size.X = block.X + padding.X;
            else size.Y = block.Y + padding.Y;
            Resize(self, size);
        }

        var room = self.Rect.Size - padding;
        var align = AnchorFractions.Of(ChildAlignment);
        align.Y = 1f - align.Y;
        var origin = new Vector2(Padding.Left, Padding.Top) + (room - block) * align;
        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            if (c.Size != CellSize) c.SetSize(CellSize);
            PlaceChild(self, c, origin + new Vector2(i % columns, i / columns) * step);
        }
    }
}
