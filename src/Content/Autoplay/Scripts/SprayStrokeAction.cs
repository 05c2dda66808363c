using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// One stroke of a tool that follows the finger at a fixed depth (the spray can, the iron): press in the open
/// where the finger rests, wait for the paint to flow, then move so that the tool passes through the given
/// points (world x and y at its depth) at an even speed, and lift. The tool keeps the grab offset of the press,
/// so the finger moves by what the tool should move.
/// </summary>
internal sealed class SprayStrokeAction(Transform tool, Camera camera, Vector2 press, IReadOnlyList<Vector2> path, float unitsPerSecond, float restSeconds)
    : PlayerAction
{
    private int m_Next;
    private float m_Rest = -1f;
    private Vector2 m_Along;
    private Vector2 m_ToolAtPress;

    public override bool Advance(InputDriver input)
    {
        if (m_Rest < 0f)
        {
            input.PointerDown(press.X, press.Y);
            m_ToolAtPress = new Vector2(tool.Position.X, tool.Position.Y);
            m_Along = m_ToolAtPress;
            m_Rest = 0f;
            return false;
        }
        if (m_Rest < restSeconds)
        {
            m_Rest += Time.DeltaTime;
            return false;
        }
        if (m_Next >= path.Count)
        {
            input.PointerUp();
            return true;
        }
        var goal = path[m_Next];
        float step = unitsPerSecond * Time.DeltaTime;
        var gap = goal - m_Along;
        if (gap.Length() <= step)
        {
            m_Along = goal;
            m_Next++;
        }
        else
        {
            m_Along += Vector2.Normalize(gap) * step;
        }
        var finger = press + Screen(m_Along) - Screen(m_ToolAtPress);
        input.DragTo(finger.X, finger.Y);
        return false;
    }

    public override string Describe() => $"stroke {tool.SceneObject.Name} through {path.Count} points";

    private Vector2 Screen(Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, tool.Position.Z));
        return new Vector2(p.X, p.Y);
    }
}
