using Kitroom.Engine.Rendering;

public static class LayerMaskExtensions
{
    /// <summary>Whether bit <paramref name="layer"/>, taken modulo 32, is set (so layer 33 tests bit 1).</summary>
    public static bool Contains(this LayerMask mask, int layer) => (mask.Value & (1 << (layer & 31))) != 0;
}
