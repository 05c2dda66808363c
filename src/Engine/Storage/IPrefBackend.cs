namespace Kitroom.Engine.Storage;

/// <summary>Where <see cref="PrefStore"/> keeps its values between runs.</summary>
public interface IPrefBackend : IDisposable
{
    /// <summary>Every stored entry; called once, when the store opens.</summary>
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();

    /// <summary>Applies the whole batch or, by throwing, none of it.</summary>
    void Write(IReadOnlyList<PrefChange> changes);
}
