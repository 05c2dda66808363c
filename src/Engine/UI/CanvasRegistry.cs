namespace Kitroom.Engine.UI;

/// <summary>One world's enabled canvases and their drawing order. A world with an interface takes the pointer.</summary>
internal sealed class CanvasRegistry : IWorldPart
{
    public readonly List<Canvas> Enabled = new();
    public readonly List<Canvas> Ordered = new();
    public bool OrderDirty;
    public int EnableCounter;

    public static CanvasRegistry Current => World.Current.Get<CanvasRegistry>();

    public void Join(World world) => world.Get<PointerGesture>();
}
