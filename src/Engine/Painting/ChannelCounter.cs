using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// Watches one <see cref="PaintableTexture"/> and keeps the share of its texels whose alpha is above
/// <see cref="Threshold"/>. Only texels that lie on the object's mesh count (all pixels when the texture is
/// on no mesh), so a fully wiped layer reads 0 whatever the unused parts of its layout hold.
/// <para>
/// The count is kept up to date by the strokes themselves: each applied stroke adds the texels it moved
/// across the threshold, so a count costs what the stroke cost, not a pass over the texture. Clearing or
/// undoing the texture recounts it once. <see cref="Updated"/> is raised after every new count.
/// </para>
/// </summary>
public sealed class ChannelCounter : Component
{
    private PaintableTexture? m_Texture;
    private PaintableTexture? m_Watched;
    private float m_Threshold = 0.5f;

    /// <summary>Raised after each count, once per applied batch of strokes, clear or undo of the watched texture.</summary>
    public event Action? Updated;

    public PaintableTexture? Texture
    {
        get => m_Texture;
        set
        {
            m_Texture = value;
            if (IsActiveAndEnabled) Watch(value);
        }
    }

    /// <summary>Alpha in 0..1 above which a texel counts.</summary>
    public float Threshold
    {
        get => m_Threshold;
        set
        {
            m_Threshold = Math.Clamp(value, 0f, 1f);
            if (m_Watched != null) Recount();
        }
    }

    /// <summary>Texels above the threshold.</summary>
    public int Count { get; private set; }

    /// <summary>Texels counted over: those on the mesh.</summary>
    public int Total { get; private set; }

    /// <summary><see cref="Count"/> / <see cref="Total"/>; 0 with nothing to count.</summary>
    public float Ratio => Total == 0 ? 0f : (float)Count / Total;

    internal int ByteThreshold => CounterTally.ByteThreshold(m_Threshold);

    /// <summary>Counts the whole texture again (done by itself on a clear or an undo).</summary>
    public void Recount()
    {
        var texture = m_Watched;
        if (texture == null) return;
        var pixels = texture.Content.RawPixels;
        int threshold = ByteThreshold, count = 0;
        var map = texture.CurrentMap;
        if (map != null)
        {
            foreach (int p in map.Pixel.AsSpan(0, map.Count))
                if (pixels[p * 4 + 3] > threshold) count++;
            Total = map.Count;
        }
        else
        {
            for (int o = 3; o < pixels.Length; o += 4)
                if (pixels[o] > threshold) count++;
            Total = pixels.Length / 4;
        }
        Count = count;
        Updated?.Invoke();
    }

    internal void Apply(int delta)
    {
        Count = Math.Clamp(Count + delta, 0, Total);
        Updated?.Invoke();
    }

    private void Watch(PaintableTexture? texture)
    {
        if (m_Watched == texture) return;
        m_Watched?.RemoveCounter(this);
        m_Watched = texture;
        if (texture == null)
        {
            Count = Total = 0;
            return;
        }
        texture.AddCounter(this);
        Recount();
    }

    protected internal override void OnEnable() => Watch(m_Texture);

    protected internal override void OnDisable() => Watch(null);
}
