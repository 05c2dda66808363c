using Kitroom.Engine.Text;

/// <summary>A lettering font for the number and the player name.</summary>
[Serializable]
public class JerseyFontObject : JerseyObject
{
    public FontAsset? font;
    public string fontName = "";
    public int fontSizeNumber = 12;
    public int fontSizePlayerName = 12;
    public int fontSizeScroller = 12;
}
