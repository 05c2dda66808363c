using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// Clips everything below this element to its rectangle, for drawing and for pointer events alike: a scroll
/// strip's cells show and take taps only inside the strip. Nested masks clip to their overlap. The element's
/// own graphic is not clipped by its own mask.
/// </summary>
public sealed class RectMask : Component
{
}
