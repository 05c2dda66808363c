using Kitroom.Content;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Kitroom.Tests;

/// <summary>A fresh world with the game's content registered and an in-memory save, for display tests that build the game's scenes in their own process.</summary>
public abstract class ContentWorld : IDisposable
{
    protected ContentWorld()
    {
        GameLoop.Reset();
        PrefStore.Open(new MemoryPrefBackend());
        ContentRegistry.Register();
    }

    public virtual void Dispose()
    {
        GameLoop.Reset();
        PrefStore.Close();
        GC.SuppressFinalize(this);
    }
}
