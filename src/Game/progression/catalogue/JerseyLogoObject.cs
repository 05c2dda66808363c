using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

/// <summary>A crest printed by the logo step.</summary>
[Serializable]
public class JerseyLogoObject : JerseyObject
{
    public Texture2D? logoTexture;
    public Color logoColor = Color.White;
    public Vector3 logoScale = Vector3.One;
}
