namespace BrannicLibrary.Helpers;

public static class ArrayHelper
{
    /// <summary>Shuffles in place with a generator of its own and returns the same array.</summary>
    public static T[] Shuffle<T>(T[] array)
    {
        ShuffleListExtensions.Shuffle((IList<T>)array);
        return array;
    }

    /// <summary>Logs "[a, b, c]".</summary>
    public static void Print<T>(T[] array) => array.Print();

    /// <summary>An element drawn with a generator of its own.</summary>
    public static T GetRandom<T>(T[] array) => array[new Random().Next(array.Length)];
}
