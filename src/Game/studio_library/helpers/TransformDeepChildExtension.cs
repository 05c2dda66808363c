using Kitroom.Engine.Scene;

/// <summary>Finding a descendant by name, level by level or branch by branch.</summary>
public static class TransformDeepChildExtension
{
    /// <summary>Level by level, starting with <paramref name="aParent"/> itself: the shallowest match wins.</summary>
    public static Transform? FindDeepChildBreadth(this Transform aParent, string aName)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(aParent);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.Name == aName) return t;
            foreach (var child in t.Children) queue.Enqueue(child);
        }
        return null;
    }

    /// <summary>Branch by branch over the descendants only (not <paramref name="aParent"/>): each child, then its subtree.</summary>
    public static Transform? FindDeepChildDepth(this Transform aParent, string aName)
    {
        foreach (var child in aParent.Children)
        {
            if (child.Name == aName) return child;
            var found = child.FindDeepChildDepth(aName);
            if (found != null) return found;
        }
        return null;
    }
}
