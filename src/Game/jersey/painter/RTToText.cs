using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Text;
using Kitroom.Engine.Scene;

/// <summary>
/// Draws the typed number or name, as its 3D text shows it, into a texture the painter stamps on the back.
/// The text is seen through an orthographic frame of half-width W / scale around its origin, so a scale of
/// W / (decal radius) prints the lettering at the size the 3D text had on the back sheet.
/// </summary>
public class RTToText : Component
{
    public TextMesh? textPlayerNumber;
    public TextMesh? textPlayerName;

    /// <summary>Optional: a quad that shows the last texture made, for checking.</summary>
    public SceneObject? quadTest;

    public float scaleNumber = 1f;
    public float scalePlayerName = 1f;
    public Texture2D? jerseyNumberRt;
    public Texture2D? jerseyPlayerNameRt;

    /// <summary>The number (<paramref name="_number"/>) or the name drawn into its own texture; null without one.</summary>
    public Texture2D? GenerateTexture(bool _number)
    {
        var text = _number ? textPlayerNumber : textPlayerName;
        var target = _number ? jerseyNumberRt : jerseyPlayerNameRt;
        float scale = _number ? scaleNumber : scalePlayerName;
        if (target == null || !(scale > 0f)) return null;
        int w = target.Width, h = target.Height;
        // Left −W/s to right W/s; bottom −W/s (the width's share, as the lettering has always been framed) to top H/s.
        var view = new Rect(-w / scale, -w / scale, 2f * w / scale, (w + h) / scale);
        if (text != null) text.DrawInto(target, view);
        else target.Fill(Color.Clear);
        if (quadTest?.GetComponent<Renderer>()?.Material is { } material) material.MainTexture = target;
        return target;
    }
}
