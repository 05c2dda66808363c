using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;

/// <summary>The gesture hint of the number, iron and folding steps: a hand swiping up, down, left or right.</summary>
public class HandSticker : Component
{
    public SceneObject? handUpAnimation;
    public SceneObject? handDownAnimation;
    public SceneObject? handLeftAnimation;
    public SceneObject? handRightAnimation;

    protected override void Awake()
    {
        HideHandUpAnimation();
        HideHandDownAnimation();
        HideHandLeftAnimation();
        HideHandRightAnimation();
    }

    public void ShowHandUpAnimation() => Show(handUpAnimation);
    public void ShowHandDownAnimation() => Show(handDownAnimation);
    public void ShowHandLeftAnimation() => Show(handLeftAnimation);
    public void ShowHandRightAnimation() => Show(handRightAnimation);

    public void HideHandUpAnimation() => handUpAnimation?.SetActive(false);
    public void HideHandDownAnimation() => handDownAnimation?.SetActive(false);
    public void HideHandLeftAnimation() => handLeftAnimation?.SetActive(false);
    public void HideHandRightAnimation() => handRightAnimation?.SetActive(false);

    /// <summary>Shows the hint and plays its swipe from the beginning.</summary>
    private static void Show(SceneObject? hint)
    {
        if (hint == null) return;
        hint.SetActive(true);
        hint.GetComponent<TweenAnimation>()?.Restart();
    }
}
