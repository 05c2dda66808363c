using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// Drags an item strip, as a thumb would, until a cell lies wholly inside the strip's window: one stroke of
/// at most half the window at a time, held still a moment before the release so the strip does not glide
/// past the cell.
/// </summary>
internal sealed class ScrollIntoViewAction(HorizontalScroller scroller, ScrollItem cell) : PlayerAction
{
    private const float StrokeSeconds = 0.35f;
    private const float HoldSeconds = 0.25f;
    private const float SettleSeconds = 0.3f;

    private float m_Elapsed;
    private Vector2 m_From, m_To;
    private Phase m_Phase = Phase.Look;

    private enum Phase { Look, Stroke, Hold, Settle }

    public override bool Advance(InputDriver input)
    {
        m_Elapsed += Time.DeltaTime;
        switch (m_Phase)
        {
            case Phase.Look:
                if (Window() is not { } window || cell.RectTransform is not { } rect) return true;
                var shown = UIEvents.ScreenRectOf(rect);
                if (shown.X >= window.X && shown.XMax <= window.XMax) return true;
                float shift = Math.Clamp(window.Center.X - shown.Center.X, -window.Width * 0.5f, window.Width * 0.5f);
                m_From = window.Center;
                m_To = window.Center + new Vector2(shift, 0f);
                input.PointerDown(m_From.X, m_From.Y);
                Next(Phase.Stroke);
                return false;
            case Phase.Stroke:
                var at = Vector2.Lerp(m_From, m_To, Math.Min(1f, m_Elapsed / StrokeSeconds));
                input.DragTo(at.X, at.Y);
                if (m_Elapsed >= StrokeSeconds) Next(Phase.Hold);
                return false;
            case Phase.Hold:
                if (m_Elapsed < HoldSeconds) return false;
                input.PointerUp();
                Next(Phase.Settle);
                return false;
            default:
                if (m_Elapsed >= SettleSeconds) Next(Phase.Look);
                return false;
        }
    }

    public override string Describe() => "scroll " + scroller.Name + " to " + cell.Name;

    private Rect? Window() =>
        scroller.scrollItemContainer?.Parent is Kitroom.Engine.Scene.RectTransform viewport ? UIEvents.ScreenRectOf(viewport) : null;

    private void Next(Phase phase)
    {
        m_Phase = phase;
        m_Elapsed = 0f;
    }
}
