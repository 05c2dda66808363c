namespace Kitroom.Engine.Tweening;

/// <summary>Something with a fill amount in 0..1 (a filled image, a bar), for <see cref="Tween.Fill"/>.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
