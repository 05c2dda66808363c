using Kitroom.Engine.Rendering;

/// <summary>A fabric: the texture step lays it into the jersey's occlusion slot.</summary>
[Serializable]
public class JerseyTextureObject : JerseyObject
{
    public Texture2D? texture;
}
