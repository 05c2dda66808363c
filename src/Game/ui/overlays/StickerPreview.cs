using System.Numerics;
using BrannicLibrary.Core;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>
/// The on-screen preview of the sticker being placed: it grows to the sticker's size when one is chosen,
/// and carries the scale and turn the stamp will use. Moving it and its corner handle belong to the sticker
/// step, which drives <see cref="ScaleSticker"/> and <see cref="RotateSticker"/>.
/// </summary>
public class StickerPreview : Component
{
    private const float GrowSeconds = 0.1f;

    public event Action? OnDeleteSticker;

    public Image? stickerPreview;
    public UIButton? btnDelete;

    /// <summary>Scale factor of the stamp; 1 is the sticker's base size.</summary>
    public float scaleSticker { get; private set; } = 1f;

    /// <summary>Turn of the stamp in degrees, 0..360.</summary>
    public float rotateSticker { get; private set; }

    public Vector2 m_v2Size { get; private set; }

    /// <summary>The handle's angle at rest, in degrees, which a turn of the handle is measured from.</summary>
    public float m_angleStart;

    private RectTransform? m_rtSource;

    protected override void Awake() => m_rtSource = stickerPreview?.RectTransform;

    protected override void Start()
    {
        if (btnDelete != null) btnDelete.OnMouseClick += DeleteSticker;
    }

    protected override void OnDestroy()
    {
        if (btnDelete != null) btnDelete.OnMouseClick -= DeleteSticker;
    }

    /// <summary>Shows the sticker and grows the preview from its current size to <paramref name="_size"/> in a tenth of a second.</summary>
    public void SetStickerPreview(Sprite _sprite, Vector2 _size, Color _color)
    {
        m_v2Size = _size;
        var from = m_rtSource?.SizeDelta ?? _size;
        if (stickerPreview != null)
        {
            stickerPreview.Sprite = _sprite;
            stickerPreview.Color = _color;
        }
        ResetValueSticker();
        BrannicTools.Interp(x =>
        {
            if (m_rtSource != null) m_rtSource.SizeDelta = from + (m_v2Size - from) * Math.Clamp(x, 0f, 1f);
        }, 0f, 1f, GrowSeconds);
    }

    public void ScaleSticker(float _percent)
    {
        if (m_rtSource != null) m_rtSource.SizeDelta = m_v2Size * _percent;
        scaleSticker = _percent;
    }

    public void RotateSticker(float _rotate)
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, _rotate - m_angleStart);
        float z = Transform.LocalEulerAngles.Z % 360f;
        rotateSticker = z < 0f ? z + 360f : z;
    }

    public void ResetValueSticker()
    {
        scaleSticker = 1f;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
        rotateSticker = 0f;
    }

    public void DeleteSticker(UIButton _btn) => OnDeleteSticker?.Invoke();
}
