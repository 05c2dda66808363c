using System.Numerics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Painting;

/// <summary>
/// Stamps an image (<see cref="Texture"/>, tinted by <see cref="Painter.Color"/>) by projecting it along the
/// stroke's forward axis. The image spans <see cref="Painter.Radius"/> on its longer side (its aspect is kept)
/// times <see cref="Scale"/>; the projection reaches <see cref="Painter.Radius"/> × <see cref="Scale"/>.z in
/// front of and behind the point, with the hardness falloff over that depth.
/// <para>
/// Only surfaces that face the projection take paint: a stamp on the chest never comes through on the back,
/// however thin the garment. Without an image the decal is a plain box of colour.
/// </para>
/// </summary>
public sealed class PaintDecal : Painter
{
    /// <summary>
    /// The image stamped: a <see cref="Texture2D"/> (lettering is drawn into one on the CPU by
    /// <see cref="TextMesh.DrawInto"/>), or a <see cref="RenderTexture"/> that reads its pixels back; a render
    /// texture with nothing read back yet stamps nothing. The pixels are read when the stamp is applied (at the
    /// end of the frame, or at the texture's next flush), so leave the image as it is until then.
    /// </summary>
    public Texture? Texture { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Turn of the image about the projection axis, degrees, on top of the stroke's rotation.</summary>
    public float Angle { get; set; }

    public override void HandleHitPoint(bool preview, int priority, float pressure, int seed, Vector3 position, Quaternion rotation)
    {
        var image = CpuPixels.Of(Texture);
        if (Texture != null && image == null) return;
        var half = HalfExtents(image);
        if (!(half.X > 0f && half.Y > 0f && half.Z > 0f)) return;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * (MathF.PI / 180f));
        var orientation = Quaternion.Normalize(Quaternion.Concatenate(spin, rotation));
        var worldToBrush = Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(orientation))
            * Matrix4x4.CreateScale(Vector3.One / half);
        var forward = Vector3.Transform(Vector3.UnitZ, orientation);
        Submit(BrushShape.Decal, worldToBrush, forward, image, preview, priority, pressure, seed);
    }

    /// <summary>The narrower half side of the image: a thin decal dragged sideways still joins up.</summary>
    protected override float StrokeSize
    {
        get
        {
            var half = HalfExtents(CpuPixels.Of(Texture));
            return MathF.Min(half.X, half.Y);
        }
    }

    /// <summary>Half the size of the projected box along the decal's right, up and forward axes.</summary>
    private Vector3 HalfExtents(Texture2D? image)
    {
        float ax = 1f, ay = 1f;
        if (image != null)
        {
            if (image.Width >= image.Height) ay = image.Height / (float)image.Width;
            else ax = image.Width / (float)image.Height;
        }
        return new Vector3(Radius * Scale.X * ax, Radius * Scale.Y * ay, Radius * Scale.Z);
    }
}
