using BrannicLibrary.Core;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.UI;

/// <summary>
/// The fade of a full-screen black image, shared by the overlay manager and the sequencer. While the image
/// is not fully clear it takes every tap, so a tap during a fade, or on a black screen, reaches nothing beneath.
/// </summary>
public static class BlackScreenFade
{
    public static void Run(Image? blackScreen, Color to, float duration, Action done)
    {
        if (blackScreen == null)
        {
            done();
            return;
        }
        blackScreen.RaycastTarget = true;
        BrannicTools.ColorImageUI(blackScreen.Transform, to, duration, 0f, null, () =>
        {
            blackScreen.RaycastTarget = blackScreen.Color.A > 0f;
            done();
        });
    }
}
