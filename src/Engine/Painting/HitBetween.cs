using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Painting;

/// <summary>
/// While enabled, paints with the painters on its object where the segment from <see cref="PointA"/> to
/// <see cref="PointB"/> first meets a collider in <see cref="Layers"/>, the stroke facing along the
/// segment. It paints every frame, or every <see cref="Interval"/> seconds when that is above zero. A
/// second one with the ends swapped reaches the far side of a garment, where the first cannot.
/// <para>
/// While it stays enabled its paints form one stroke: the points of successive paints are joined into a line,
/// however far the segment moved in between. Enabling it (a new press of the tool) or <see cref="BeginStroke"/>
/// starts a new stroke that does not join the last.
/// </para>
/// </summary>
public sealed class HitBetween : Component
{
    private readonly HitDispatcher m_Dispatcher = new();
    private float m_Waited;

    public Transform? PointA { get; set; }
    public Transform? PointB { get; set; }

    /// <summary>Layer mask of the colliders the segment can meet.</summary>
    public int Layers { get; set; } = -1;

    public float Interval { get; set; }
    public float Pressure { get; set; } = 1f;
    public int Priority { get; set; }
    public bool Preview { get; set; }

    /// <summary>The next paint starts a new stroke, not joined to the last.</summary>
    public void BeginStroke() => m_Dispatcher.BeginStroke();

    /// <summary>Paints now, whatever the interval, joined to the stroke's last point; false when the segment meets nothing.</summary>
    public bool PaintNow()
    {
        if (PointA == null || PointB == null) return false;
        var a = PointA.Position;
        var d = PointB.Position - a;
        float length = d.Length();
        if (length < 1e-6f) return false;
        return m_Dispatcher.PaintAlong(SceneObject, new Ray(a, d), length, Layers, PointA.Up, Preview, Priority, Pressure);
    }

    protected internal override void OnEnable()
    {
        m_Waited = Interval;
        BeginStroke();
    }

    protected internal override void Update()
    {
        if (Interval > 0f)
        {
            m_Waited += Time.DeltaTime;
            if (m_Waited < Interval) return;
            m_Waited %= Interval;
        }
        PaintNow();
    }
}
