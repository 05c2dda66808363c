using System.Numerics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace BrannicLibrary.Tools.Physics;

/// <summary>
/// Pulls the objects of chosen layers that come near, faster every frame, and removes them when they
/// arrive. The candidates are the active objects of those layers when the magnet starts. Leave the
/// magnet's own layer out of the mask: its own object, at distance 0, would be removed at once.
/// </summary>
public sealed class Magnet : Component
{
    public LayerMask m_LayerMask = LayerMask.Everything;
    public bool m_enableMagnet;
    public float distanceToMagnet = 5f;
    public float distanceToDestroy = 0.1f;
    public float speedMagnet = 3f;
    public float speedIncreaseMagnet = 0.1f;
    public List<MagnetItem> m_listItems = [];

    private readonly List<MagnetItem> m_Arrived = [];

    public LayerMask layerMask
    {
        get => m_LayerMask;
        set => m_LayerMask = value;
    }

    public bool enableMagnet
    {
        get => m_enableMagnet;
        set => m_enableMagnet = value;
    }

    protected override void Start()
    {
        m_listItems = [.. Objects.All.Where(o => o.ActiveInHierarchy && LayerMaskExtensions.Contains(m_LayerMask, o.Layer))
            .Select(o => new MagnetItem(o))];
    }

    protected override void Update()
    {
        if (!m_enableMagnet) return;
        var here = Transform.Position;
        foreach (var item in m_listItems)
        {
            var at = item.transform.Position;
            float d = Vector3.Distance(at, here);
            if (d >= distanceToMagnet) continue;
            if (d < distanceToDestroy)
            {
                m_Arrived.Add(item);
                continue;
            }
            item.transform.Position = at + (here - at) * Math.Clamp(Time.DeltaTime * item.speed, 0f, 1f);
            item.speed += speedIncreaseMagnet;
        }
        foreach (var item in m_Arrived)
        {
            m_listItems.Remove(item);
            Objects.Destroy(item.sceneObject);
        }
        m_Arrived.Clear();
    }
}
