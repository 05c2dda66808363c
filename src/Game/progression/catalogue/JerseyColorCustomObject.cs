using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

/// <summary>
/// A material finish (categories colorCatB to colorCatD): choosing it replaces all five maps of the jersey's
/// material and tints the spray with <see cref="textureColor"/>.
/// </summary>
[Serializable]
public class JerseyColorCustomObject : JerseyObject
{
    public Color textureColor = Color.White;
    public Sprite? textureBaseColor;
    public Sprite? textureMetallic;
    public Texture2D? textureNormal;
    public Sprite? textureHeight;
    public Sprite? textureOcclusion;
}
