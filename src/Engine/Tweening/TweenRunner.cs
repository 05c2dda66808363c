using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Tweening;

/// <summary>Every running tween of the current world, advanced once per frame in the tween phase.</summary>
internal static class TweenRunner
{
    // The tweens are the current world's; this reads them there.
    private static List<Tweener> s_Tweens => World.Current.Get<Running>().Tweens;

    public static int Count => s_Tweens.Count;

    public static void Add(Tweener tween) => s_Tweens.Add(tween);

    /// <summary>
    /// Advances the tweens that were running when the phase began (tweens made by a callback start next
    /// frame), then drops the killed ones and those taken into sequences, without allocating.
    /// </summary>
    public static void Advance()
    {
        int n = s_Tweens.Count;
        float scaled = Time.DeltaTime;
        float real = Time.UnscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var t = s_Tweens[i];
            if (t.IsActive && t.Parent == null) t.Advance(t.IsUnscaled ? real : scaled);
        }
        int kept = 0;
        for (int i = 0; i < s_Tweens.Count; i++)
        {
            var t = s_Tweens[i];
            if (t.IsActive && t.Parent == null) s_Tweens[kept++] = t;
        }
        s_Tweens.RemoveRange(kept, s_Tweens.Count - kept);
    }

    /// <summary>Kills the running tweens of <paramref name="target"/> (all of them when null); returns how many.</summary>
    public static int Kill(object? target, bool complete)
    {
        int killed = 0;
        // A completion may start new tweens; they are not this call's business.
        int n = s_Tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = s_Tweens[i];
            if (!t.IsActive || t.Parent != null || (target != null && !ReferenceEquals(t.Target, target))) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static bool Has(object target)
    {
        foreach (var t in s_Tweens)
            if (t.IsActive && t.Parent == null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    private sealed class Running : IWorldPart
    {
        public readonly List<Tweener> Tweens = [];

        public void Join(World world) => world.Get<FramePhases>().Register(FramePhase.Tweens, Advance);
    }
}
