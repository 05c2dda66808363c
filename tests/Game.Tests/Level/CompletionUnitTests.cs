using Kitroom.Content.Catalogue;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Game.Tests.Level;

/// <summary>
/// A finished level is stored whole or not at all: the game is killed at every point of the completion and
/// started again on what reached the store.
/// </summary>
public sealed class CompletionUnitTests : GameWorld
{
    private const int Cuts = 6;

    private readonly DyingBackend m_Disk;

    public CompletionUnitTests()
    {
        m_Disk = new DyingBackend(Store);
        PrefStore.Open(m_Disk);
        ProgressionManagers.Build();
        new SceneObject("GameManager").AddComponent<GameManager>();
        Step();
    }

    /// <summary>What a restarted game finds: completed levels, soccer jerseys, the last id and the records stored.</summary>
    private (int Levels, int Done, int LastId, int Records) Stored() =>
    (
        PrefStore.GetInt("LevelCounter"), PrefStore.GetInt("soccer_Done"), PrefStore.GetInt("JerseyLastId"),
        Store.Entries.Keys.Count(key => key.StartsWith("JerseyTexturesPf_", StringComparison.Ordinal))
    );

    /// <summary>The completion, and what may happen after it before the record is stored, one step per cut.</summary>
    private void CompleteLevel(int cut)
    {
        var game = GameManager.Instance;
        game.GameState = GameStates.Playing;
        game.LevelCompleted();
        Action[] after =
        [
            // Another part flushes the store (a chest key, an unlocked item) while the maps are encoded.
            PrefStore.Save,
            () => Step(),
            () => StepSeconds(0.6),
            PrefStore.CompleteWaitingUnits,
            () => Step(),
        ];
        for (int i = 0; i < Math.Min(cut, after.Length); i++) after[i]();
    }

    public static TheoryData<int, int> KillPoints()
    {
        var points = new TheoryData<int, int>();
        // Killed between two frames of the completion, the disk working to the end...
        for (int cut = 0; cut <= Cuts; cut++) points.Add(cut, int.MaxValue);
        // ...or killed after any number of the flushes the completion makes, including none.
        for (int writes = 0; writes <= 3; writes++) points.Add(Cuts, writes);
        return points;
    }

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void Killed_at_any_point_of_the_completion_the_level_and_its_jersey_are_both_stored_or_neither(int cut, int writesThatReachTheDisk)
    {
        CompleteLevel(Cuts);
        Assert.Equal((1, 1, 1, 1), Stored());

        // The second soccer jersey also unlocks a star, which flushes on its own.
        m_Disk.DiesAfter(writesThatReachTheDisk);
        CompleteLevel(cut);
        PrefStore.Abandon();
        PrefStore.Open(Store);

        var found = Stored();
        Assert.True(found == (1, 1, 1, 1) || found == (2, 2, 2, 2), $"cut {cut}, {writesThatReachTheDisk} writes: {found}");
        if (cut >= 4 && writesThatReachTheDisk == int.MaxValue) Assert.Equal((2, 2, 2, 2), found);
    }

    /// <summary>A disk that stops taking writes after a given number, as a killed process stops writing.</summary>
    private sealed class DyingBackend(MemoryPrefBackend disk) : IPrefBackend
    {
        private int m_Left = int.MaxValue;

        public void DiesAfter(int writes) => m_Left = writes;

        public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => disk.LoadAll();

        public void Write(IReadOnlyList<PrefChange> changes)
        {
            if (m_Left <= 0) return;
            m_Left--;
            disk.Write(changes);
        }

        public string? ReadDeferred(string key) => disk.ReadDeferred(key);

        public void Dispose() { }
    }
}
