/*
 * Checks both directions between a SerializedDictionary and its keyData and valueData lists.
 * OnAfterDeserialize rebuilds the entries from the lists and OnBeforeSerialize rebuilds the lists
 * from the entries; both discard what their target held before.
 */
namespace Kitroom.Game.Tests.Singletons;

public sealed class SerializedDictionaryTests
{
    /// <summary>
    /// For a repeated key the later value wins, hence 1=c, and a key or value without a partner is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 1 }, new[] { "a", "b", "c" }, "1=c 2=b")]
    [InlineData(new[] { 1, 2, 3 }, new[] { "a", "b" }, "1=a 2=b")]
    [InlineData(new[] { 4 }, new[] { "a", "b" }, "4=a")]
    [InlineData(new int[0], new string[0], "")]
    public void Loading_the_stored_lists(int[] keys, string[] values, string expected)
    {
        var dict = new SerializedDictionary<int, string> { [9] = "stale" };
        dict.keyData.AddRange(keys);
        dict.valueData.AddRange(values);

        dict.OnAfterDeserialize();

        Assert.Equal(expected, string.Join(" ", dict.OrderBy(p => p.Key).Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void Storing_replaces_the_lists_with_the_entries_in_order()
    {
        var dict = new SerializedDictionary<string, int> { ["x"] = 1, ["y"] = 2 };
        dict.keyData.Add("old");
        dict.valueData.Add(0);

        dict.OnBeforeSerialize();

        Assert.Equal(["x", "y"], dict.keyData);
        Assert.Equal([1, 2], dict.valueData);
    }
}
