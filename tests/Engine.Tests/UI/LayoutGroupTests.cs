/*
 * Checks where row, column and grid layout groups put their children, and how a group resizes its
 * own box. Each test fills a 500 × 300 box at (100, 100) with equal children, adds a group, and
 * compares screen rectangles with sums worked out by hand. Layout runs either through a direct
 * Rebuild or in the next frame through Step, and positions are read only after that.
 */
using Kitroom.Engine.Text;
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class LayoutGroupTests : UIFixture
{
    private readonly RectTransform m_Box;

    public LayoutGroupTests() => m_Box = Element("Box", NewCanvas().Transform, 100, 100, 500, 300);

    private List<RectTransform> Children(int count, float w, float h)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < count; i++)
        {
            var c = Child("C" + i, m_Box);
            c.SizeDelta = new Vector2(w, h);
            list.Add(c);
        }
        return list;
    }

    /// <summary>
    /// The three active children make a run of 3 × 100 + 2 × 10 = 320. Padding takes 20 on the left
    /// and 5 at the top, so centring gives x = 120 + (480 - 320) / 2 = 200 and y = 100 + (295 - 60)
    /// / 2 = 217.5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 120f, 335f)]
    [InlineData(TextAnchor.MiddleCenter, 200f, 217.5f)]
    [InlineData(TextAnchor.LowerRight, 280f, 100f)]
    public void A_row_places_active_children_left_to_right_and_aligns_the_run(TextAnchor alignment, float firstX, float y)
    {
        var children = Children(4, 100, 60);
        children[1].SceneObject.SetActive(false);
        var row = m_Box.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectPadding(20, 0, 5, 0);
        row.Spacing = 10;
        row.ChildAlignment = alignment;
        row.Rebuild();

        Near(new Rect(firstX, y, 100, 60), UIEvents.ScreenRectOf(children[0]));
        // The inactive child takes neither a slot nor a gap, so the third child follows the first
        // directly.
        Near(new Rect(firstX + 110, y, 100, 60), UIEvents.ScreenRectOf(children[2]));
        Near(new Rect(firstX + 220, y, 100, 60), UIEvents.ScreenRectOf(children[3]));
    }

    [Fact]
    public void A_column_fitted_to_its_content_grows_around_its_pivot()
    {
        var children = Children(3, 80, 50);
        // With the pivot at the upper left, the top edge stays at y = 400 and growth goes
        // downwards.
        m_Box.Pivot = new Vector2(0f, 1f);
        m_Box.AnchoredPosition = new Vector2(100, 400);
        var column = m_Box.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectPadding(0, 0, 10, 10);
        column.Spacing = 5;
        column.FitToContent = true;
        Step();

        // Height is 3 × 50 + 2 × 5 + 20 of padding = 180.
        Near(new Rect(100, 400 - 180, 500, 180), UIEvents.ScreenRectOf(m_Box));
        Near(new Rect(100, 340, 80, 50), UIEvents.ScreenRectOf(children[0]));
        Near(new Rect(100, 230, 80, 50), UIEvents.ScreenRectOf(children[2]));

        // A child added later is placed in the next frame.
        Child("Late", m_Box).SizeDelta = new Vector2(80, 50);
        Step();
        // One more child adds 50 + 5 to the 180.
        Near(235f, UIEvents.ScreenRectOf(m_Box).Height);
    }

    /// <summary>
    /// Five children in two columns need three rows, and in two rows three columns. Flexible fits
    /// what the 500 wide box allows: four cells take 430, five would take 540.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 3, 2)]
    [InlineData(GridConstraint.Flexible, 0, 4, 2)]
    public void A_grid_sizes_children_to_its_cells_row_by_row(GridConstraint constraint, int count, int columns, int rows)
    {
        var children = Children(5, 10, 10);
        var grid = m_Box.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.FitToContent = constraint != GridConstraint.Flexible;
        grid.Rebuild();

        // Read after Rebuild, since fitting changes the box. Rows are counted down from its top
        // edge, at a pitch of 110 across and 100 down.
        var box = UIEvents.ScreenRectOf(m_Box);
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            Near(new Rect(box.X + col * 110, box.YMax - 80 - row * 100, 100, 80), UIEvents.ScreenRectOf(children[i]));
        }
        if (constraint == GridConstraint.FixedColumnCount) Near(rows * 100 - 20, box.Height);
        if (constraint == GridConstraint.FixedRowCount) Near(columns * 110 - 10, box.Width);
    }
}
