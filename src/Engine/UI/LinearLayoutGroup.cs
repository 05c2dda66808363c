using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;

namespace Kitroom.Engine.UI;

/// <summary>Children in one row or one column at their own sizes, <see cref="Spacing"/> apart, the run aligned by <see cref="LayoutGroup.ChildAlignment"/>.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected abstract bool IsVertical { get; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        int main = IsVertical ? 1 : 0, cross = 1 - main;
        float total = 0f;
        foreach (var c in children) total += c.Size[main];
        if (children.Count > 1) total += Spacing * (children.Count - 1);

        var padStart = new Vector2(Padding.Left, Padding.Top);
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        if (FitToContent)
        {
            var size = self.Size;
            size[main] = total + padding[main];
            Resize(self, size);
        }

        var room = self.Rect.Size - padding;
        // Fractions measured from the top-left, the way children are placed.
        var align = AnchorFractions.Of(ChildAlignment);
        align.Y = 1f - align.Y;
        float along = padStart[main] + (room[main] - total) * align[main];
        foreach (var c in children)
        {
            var size = c.Size;
            var at = Vector2.Zero;
            at[main] = along;
            at[cross] = padStart[cross] + (room[cross] - size[cross]) * align[cross];
            PlaceChild(self, c, at);
            along += size[main] + Spacing;
        }
    }
}
