using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

/// <summary>A sticker decal; its preview is stickerScale times the sprite's texture size, tinted stickerColor.</summary>
[Serializable]
public class JerseyStickerObject : JerseyObject
{
    public Sprite? sticker;
    public Color stickerColor = Color.White;
    public Vector3 stickerScale = Vector3.One;
}
