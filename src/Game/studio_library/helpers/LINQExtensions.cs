using System.Numerics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Scene;

/// <summary>Picking from sequences, and shuffles and draws with the shared generator.</summary>
public static class LINQExtensions
{
    /// <summary>
    /// The element whose converted value is smallest among those whose value passes <paramref name="predicateValue"/>
    /// (all of them when it is null), the first one on ties; the element type's empty value when none qualifies.
    /// </summary>
    public static T? FirstByGeneratedValue<T, TValue>(this IEnumerable<T> list, Func<T, TValue> valueConverter,
        Func<TValue, bool>? predicateValue = null) where TValue : IComparable<TValue>
    {
        T? best = default;
        TValue? bestValue = default;
        bool found = false;
        foreach (var item in list)
        {
            var value = valueConverter(item);
            if (predicateValue != null && !predicateValue(value)) continue;
            if (found && value.CompareTo(bestValue!) >= 0) continue;
            best = item;
            bestValue = value;
            found = true;
        }
        return best;
    }

    /// <summary>
    /// The component whose object is nearest <paramref name="referencePoint"/>, among those whose squared distance
    /// lies between <paramref name="minDistance"/>² and <paramref name="maxDistance"/>²; null when none does.
    /// </summary>
    public static T? Nearest<T>(this IEnumerable<T> list, Vector3 referencePoint, float minDistance = 0f,
        float maxDistance = float.PositiveInfinity) where T : Component
    {
        float min = minDistance * minDistance, max = maxDistance * maxDistance;
        return list.FirstByGeneratedValue(c => Vector3.DistanceSquared(c.Transform.Position, referencePoint), d => d >= min && d <= max);
    }

    /// <summary>Swaps each element in turn with one drawn anywhere in the list.</summary>
    public static void Shuffle<T>(this List<T> list) => SwapEachWithAny(list);

    public static void Shuffle<T>(this T[] array) => SwapEachWithAny(array);

    public static T RandomElement<T>(this IList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>Each element's text, wrapped in <paramref name="encapsulate"/> when it is not empty, joined by <paramref name="separator"/>.</summary>
    public static string ToOneLineString<T>(this IEnumerable<T> list, string separator = ", ", string encapsulate = "\"") =>
        string.Join(separator, list.Select(item => encapsulate.Length == 0 ? $"{item}" : encapsulate + item + encapsulate));

    private static void SwapEachWithAny<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Rng.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
