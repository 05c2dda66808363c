namespace Kitroom.Engine.Storage;

/// <summary>Where <see cref="PrefStore"/> keeps its values between runs.</summary>
public interface IPrefBackend : IDisposable
{
    /// <summary>
    /// Every stored entry; called once, when the store opens. Strings longer than <see cref="PrefValue.DeferAbove"/>
    /// may come deferred (<see cref="PrefValue.Deferred"/>); <see cref="ReadDeferred"/> reads them later.
    /// </summary>
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();

    /// <summary>
    /// Hands over a batch to store whole or not at all. A backend that throws has stored none of it. One that
    /// stores on a thread of its own returns at once, retries by itself and reports in <see cref="StoredBatches"/>.
    /// </summary>
    void Write(IReadOnlyList<PrefChange> changes);

    /// <summary>How many of the batches handed over since opening are stored for good.</summary>
    long StoredBatches => long.MaxValue;

    /// <summary>The whole text of a deferred string, or null when it is gone or cannot be read.</summary>
    string? ReadDeferred(string key) => null;

    /// <summary>Waits until every batch handed over is stored, for at most <paramref name="timeout"/>; false when some is not.</summary>
    bool WaitStored(TimeSpan timeout) => true;
}
