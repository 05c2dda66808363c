/*
 * Covers how SingletonAsset finds its instance among the assets registered with GameAssets: none
 * gives null and an error, several give the first registered and an error, one gives that asset
 * silently. The asset found is remembered per type, beyond the registry's own life.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Singletons;

public sealed class SingletonAssetTests : GameWorld
{
    // A type per case, so each case reads its own registration.
    private sealed class Missing : SingletonAsset<Missing>;
    private sealed class Twice : SingletonAsset<Twice>;
    private sealed class Once : SingletonAsset<Once>;

    [Fact]
    public void No_loaded_asset_gives_null_and_the_error()
    {
        Assert.Null(Missing.Instance);
        Assert.True(Logged.ContainsExactly(LogLevel.Error,
            "[SingletonAsset] Something is wrong. Can't find the object - " + typeof(Missing).FullName + ". Make sure it's on the Resources folder."));
    }

    [Fact]
    public void Two_loaded_assets_give_the_first_and_the_error()
    {
        var first = new Twice();
        GameAssets.Register(first);
        GameAssets.Register(new Twice());

        Assert.Same(first, Twice.Instance);
        Assert.True(Logged.ContainsExactly(LogLevel.Error,
            "[SingletonAsset] You have more than 1 object of type - " + typeof(Twice).FullName + ". Choosing first."));
    }

    [Fact]
    public void The_registered_asset_is_kept_once_found()
    {
        var asset = new Once();
        GameAssets.Register(asset);
        Assert.Same(asset, Once.Instance);

        // With the registry empty, a new lookup would give null and log an error, so the second
        // read must come from the remembered reference.
        GameAssets.Clear();
        Assert.Same(asset, Once.Instance);
        Assert.Equal(0, Logged.Count(LogLevel.Error));
    }
}
