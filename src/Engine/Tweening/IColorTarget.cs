using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Tweening;

/// <summary>Something drawn in one colour (an image, a label, a sprite), for <see cref="Tween.Color(IColorTarget, Color, float)"/> and <see cref="Tween.Fade"/>.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
