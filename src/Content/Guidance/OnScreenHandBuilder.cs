using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The on-screen hand of the design screens: the hints' cartoon hand, a little smaller and see-through, its
/// fingertip just under the pointer so the pointer stays visible. It lives on the design screen, so it shows
/// only while a design step does.
/// </summary>
public static class OnScreenHandBuilder
{
    private const float Size = 150f;
    private static readonly Vector3 s_Offset = new(14f, -18f, 0f);

    public static UIMoveWithMouse Build(Transform screen)
    {
        var hand = GuidanceLayout.At("Hand", screen, new HintPoint(Vector2.Zero, Vector2.Zero), new Vector2(Size, Size), HandArt.Fingertip);
        GuidanceLayout.Picture(hand, HandArt.Hand, Color.White.WithAlpha(0.9f));
        var follower = hand.AddComponent<UIMoveWithMouse>();
        follower.offsetMousePosition = s_Offset;
        return follower;
    }
}
