using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Randomness;

/// <summary>Fair shuffles with a generator of their own, random draws and removals with the shared one.</summary>
public static class ShuffleListExtensions
{
    /// <summary>From the last place down, each place takes an element drawn among those not yet placed.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = new Random();
        for (int n = list.Count; n > 1; n--)
        {
            int k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>From the first place up, each place takes an element drawn among those not yet placed.</summary>
    public static void Shuffle<T>(this T[] arr)
    {
        var random = new Random();
        for (int i = 0; i < arr.Length; i++)
        {
            int j = i + (int)(random.NextDouble() * (arr.Length - i));
            (arr[i], arr[j]) = (arr[j], arr[i]);
        }
    }

    public static T RandomItem<T>(this IList<T> list)
    {
        if (list.Count == 0) throw new ArgumentOutOfRangeException(null, "Cannot select a random item from an empty list");
        return list[Rng.Range(0, list.Count)];
    }

    public static T RemoveRandom<T>(this IList<T> list)
    {
        if (list.Count == 0) throw new ArgumentOutOfRangeException(null, "Cannot remove a random item from an empty list");
        int index = Rng.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>A new array without a randomly chosen element, and that element.</summary>
    public static (T[] rest, T item) RemoveRandom<T>(this T[] arr)
    {
        if (arr.Length == 0) throw new ArgumentOutOfRangeException(null, "Cannot remove a random item from an empty list");
        int index = Rng.Range(0, arr.Length);
        return (arr.RemoveAt(index), arr[index]);
    }

    /// <summary>A new array one shorter, without the element at <paramref name="index"/>; the source is left as it is.</summary>
    public static T[] RemoveAt<T>(this T[] source, int index)
    {
        var rest = new T[source.Length - 1];
        Array.Copy(source, 0, rest, 0, index);
        Array.Copy(source, index + 1, rest, index, source.Length - index - 1);
        return rest;
    }

    /// <summary>Logs "[a, b, c]".</summary>
    public static void Print<T>(this IEnumerable<T> list) => Log.Info("[{0}]", string.Join(", ", list));
}
