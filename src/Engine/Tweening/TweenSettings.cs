namespace Kitroom.Engine.Tweening;

/// <summary>The chained settings of a tween. Each returns the tween itself, typed as it was, so chains read in one line.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.Ease = ease;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A curve of the caller's own (an editor's animation curve), from progress 0..1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tweener
    {
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>Seconds before the tween starts; start values are read when it is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tweener
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever); the completion comes after the last.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tweener
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on real time, so the tween goes on while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tweener
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>The object <see cref="Tween.Kill"/> finds the tween by; a destroyed scene object, transform or component ends it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tweener
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>False keeps the finished tween for <see cref="Tweener.Restart"/>; kill it when done with it.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tweener
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Called after every write, the last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tweener
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>Called once the last loop has ended, in the frame that writes the end value.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tweener
    {
        tween.CompleteCallback += callback;
        return tween;
    }

    /// <summary>Called when the tween is killed, by a call or by finishing.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tweener
    {
        tween.KillCallback += callback;
        return tween;
    }
}
