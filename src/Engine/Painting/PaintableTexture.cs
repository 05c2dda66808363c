using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Painting;

/// <summary>
/// One paintable texture slot of the material on its object (next to a <see cref="Paintable"/>): it holds
/// its own content texture, puts it into the slot named <see cref="Slot"/> of the renderer's own material
/// whenever it is enabled and after every change made while enabled, and takes the stamps of painters whose
/// <see cref="Painter.Group"/> matches its <see cref="Group"/>.
/// <para>
/// Its <i>base</i> is <see cref="BaseTexture"/> stretched over the layout and tinted by <see cref="BaseColor"/>,
/// or the plain base colour without a base texture. <see cref="Clear"/> resets the content to the base, and
/// replacement painters lay the base down where they land, so changing the base without clearing prepares
/// what the next replacement stroke paints.
/// </para>
/// <para>
/// Stamps are queued and applied in <see cref="LateUpdate"/>, by priority then in the order they came, or
/// earlier when something needs the content (<see cref="Flush"/>, storing, undoing, clearing). The content
/// texture's dirty rectangle tells the renderer what to upload.
/// </para>
/// </summary>
public sealed class PaintableTexture : Component
{
    /// <summary>States kept for undo unless the editor says otherwise.</summary>
    public const int DefaultStateLimit = 10;

    private readonly PaintHistory m_History = new();
    private readonly List<PaintCommand> m_Pending = new();
    private readonly List<ChannelCounter> m_Counters = new();
    private CounterTally[] m_Tallies = [];
    private Texture2D? m_Content;
    private Texture2D? m_Preview;
    private bool m_PreviewShown;
    private Paintable? m_Paintable;
    private int m_Width = 512, m_Height = 512;

    private static readonly Comparison<PaintCommand> s_ByPriority =
        static (a, b) => a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : a.Order.CompareTo(b.Order);

    /// <summary>Material property this texture paints, e.g. "_MainTex".</summary>
    public string Slot { get; set; } = Material.MainTextureProperty;

    /// <summary>Painters reach this texture only when their group is the same.</summary>
    public int Group { get; set; }

    /// <summary>Layout size of the content. Changing it once the content exists starts the content afresh from the base.</summary>
    public int Width
    {
        get => m_Width;
        set => Resize(value, m_Height);
    }

    public int Height
    {
        get => m_Height;
        set => Resize(m_Width, value);
    }

    /// <summary>
    /// Stretched over the layout by <see cref="Clear"/> and by replacement painters; null for a plain colour.
    /// A render texture serves with the pixels it last read back; one with none counts as no texture.
    /// </summary>
    public Texture? BaseTexture { get; set; }

    public Color BaseColor { get; set; } = Color.White;

    /// <summary>
    /// Whether <see cref="BaseColor"/> tints a base texture (the default) or only stands in when there is none.
    /// A slot whose maps hold exact values (metal and gloss, height) turns it off, so the plain value it keeps for
    /// when it has no map does not scale the maps it is given.
    /// </summary>
    public bool TintBaseTexture { get; set; } = true;

    /// <summary>Whether <see cref="Undo"/> may step back through stored states.</summary>
    public bool UndoEnabled { get; set; } = true;

    /// <summary>Most states kept; storing past it drops the oldest.</summary>
    public int StateLimit { get; set; } = DefaultStateLimit;

    /// <summary>The painted content, created from the base on first use.</summary>
    public Texture2D Content => m_Content ?? CreateContent();

    /// <summary>The material this texture paints: the renderer's own copy on this object, or null without a renderer.</summary>
    public Material? Material => GetComponent<Renderer>()?.Material;

    public int StateCount => m_History.Count;
    public int StateIndex => m_History.Index;
    public bool CanUndo => UndoEnabled && m_History.CanUndo;

    /// <summary>Bytes held for undo, spare buffers included.</summary>
    public long HistoryBytes => m_History.BytesHeld;

    /// <summary>Resets the content to the base; pending stamps are dropped, stored states kept.</summary>
    public void Clear()
    {
        var content = Content;
        m_Pending.Clear();
        FillFromBase(content);
        ContentReplaced();
    }

    /// <summary>Saves the current content as a state, following the undo contract; only while active and enabled.</summary>
    public void StoreState()
    {
        if (!IsActiveAndEnabled) return;
        Flush();
        m_History.Store(Content.RawPixels, StateLimit);
    }

    /// <summary>Steps back one state when undo is enabled and there is one; otherwise nothing happens.</summary>
    public void Undo()
    {
        if (!UndoEnabled || !m_History.CanUndo) return;
        Flush();
        m_History.Undo(Content.RawPixels);
        ContentReplaced();
    }

    internal void Enqueue(in PaintCommand command) => m_Pending.Add(command);

    /// <summary>Applies the queued stamps now.</summary>
    public void Flush()
    {
        if (m_Pending.Count == 0)
        {
            if (m_PreviewShown)
            {
                m_PreviewShown = false;
                Bind(Content);
            }
            return;
        }
        var content = Content;
        var map = CurrentMap;
        if (map == null)
        {
            m_Pending.Clear();
            return;
        }
        m_Pending.Sort(s_ByPriority);
        bool anyPreview = ApplyAll(map, content, preview: false);
        if (anyPreview)
        {
            m_Preview ??= new Texture2D(content.Width, content.Height, content.Name + " (Preview)");
            content.RawPixels.CopyTo(m_Preview.RawPixels);
            ApplyAll(map, m_Preview, preview: true);
            m_Preview.Apply();
            m_PreviewShown = true;
            Bind(m_Preview);
        }
        else
        {
            m_PreviewShown = false;
            Bind(content);
        }
        m_Pending.Clear();
    }

    /// <summary>Applies the queued stamps of one kind; returns whether stamps of the other kind wait.</summary>
    private bool ApplyAll(TexelMap map, Texture2D target, bool preview)
    {
        bool other = false;
        var kernel = PaintKernel.Shared;
        var paintBase = CurrentBase(target.Width, target.Height);
        Span<CounterTally> tallies = preview ? [] : PrepareTallies();
        var dirty = PixelRect.Empty;
        bool painted = false;
        foreach (var c in m_Pending)
        {
            if (c.Preview != preview)
            {
                other = true;
                continue;
            }
            kernel.Gather(map, in c);
            if (kernel.Count == 0) continue;
            kernel.Blend(target.RawPixels, in c, in paintBase, tallies);
            dirty = dirty.Union(kernel.Area);
            painted = true;
        }
        if (!painted) return other;
        target.MarkDirty(dirty);
        if (!preview)
            for (int i = 0; i < tallies.Length; i++) m_Counters[i].Apply(tallies[i].Delta);
        return other;
    }

    private Span<CounterTally> PrepareTallies()
    {
        if (m_Tallies.Length != m_Counters.Count) m_Tallies = new CounterTally[m_Counters.Count];
        for (int i = 0; i < m_Counters.Count; i++) m_Tallies[i] = new CounterTally { Threshold = m_Counters[i].ByteThreshold };
        return m_Tallies;
    }

    internal void AddCounter(ChannelCounter counter)
    {
        if (!m_Counters.Contains(counter)) m_Counters.Add(counter);
    }

    internal void RemoveCounter(ChannelCounter counter) => m_Counters.Remove(counter);

    /// <summary>The texel map of the content on this object's mesh, or null when the object has none.</summary>
    internal TexelMap? CurrentMap => (m_Paintable ?? GetComponent<Paintable>())?.GetTexelMap(Content.Width, Content.Height);

    private void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Bad layout size {width}×{height}");
        if (width == m_Width && height == m_Height) return;
        m_Width = width;
        m_Height = height;
        if (m_Content == null) return;
        m_Pending.Clear();
        m_History.Clear();
        m_Content.Resize(width, height);
        FillFromBase(m_Content);
        ContentReplaced();
    }

    private Texture2D CreateContent()
    {
        var content = new Texture2D(Width, Height, $"{SceneObject.Name} {Slot}");
        m_Content = content;
        FillFromBase(content);
        content.Apply();
        return content;
    }

    private void FillFromBase(Texture2D content) => CurrentBase(content.Width, content.Height).FillAll(content);

    private PaintBase CurrentBase(int width, int height)
    {
        var texture = CpuPixels.Of(BaseTexture);
        return new PaintBase(texture, texture == null || TintBaseTexture ? BaseColor : Color.White, width, height);
    }

    /// <summary>After a clear or an undo: the whole content changed, counters recount, the slot shows it.</summary>
    private void ContentReplaced()
    {
        var content = Content;
        content.Apply();
        foreach (var counter in m_Counters.ToArray()) counter.Recount();
        m_PreviewShown = false;
        Bind(content);
    }

    /// <summary>While disabled a paintable texture leaves its slot to whoever set it; enabling it shows its content again.</summary>
    private void Bind(Texture2D texture)
    {
        if (!IsActiveAndEnabled) return;
        var material = Material;
        if (material != null && material.GetTexture(Slot) != texture) material.SetTexture(Slot, texture);
    }

    /// <summary>Called by the paintable on this object when it comes after this texture.</summary>
    internal void Attach(Paintable paintable) => m_Paintable = paintable;

    protected internal override void OnEnable()
    {
        m_Paintable = GetComponent<Paintable>();
        m_Paintable?.Register(this);
        Bind(m_PreviewShown && m_Preview != null ? m_Preview : Content);
    }

    protected internal override void LateUpdate() => Flush();

    protected internal override void OnDisable()
    {
        Flush();
        m_Paintable?.Unregister(this);
    }
}
