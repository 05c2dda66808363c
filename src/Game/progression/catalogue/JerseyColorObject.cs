using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

/// <summary>A plain spray colour (category colorCatA).</summary>
[Serializable]
public class JerseyColorObject : JerseyObject
{
    public Texture2D? textureBaseColor;
    public Color color = Color.White;
}
