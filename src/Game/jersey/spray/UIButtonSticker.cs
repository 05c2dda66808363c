using Kitroom.Engine.Mathematics;
using Kitroom.Engine.UI;

/// <summary>A tab of the spray and sticker screens: its image takes one colour when its tab is open and another when not.</summary>
public class UIButtonSticker : UIButton
{
    public Color colorSelected = Color.White;
    public Color colorUnSelected = Color.White;

    public void SelectButton() => Tint(colorSelected);

    public void UnSelectButton() => Tint(colorUnSelected);

    private void Tint(Color color)
    {
        if (GetComponent<Image>() is { } image) image.Color = color;
    }
}
