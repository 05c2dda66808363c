using System.Numerics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// The sticker screen: two or three stickers, each from a random tab, dragged to a random place on the chest,
/// sometimes scaled and turned by the corner handle, and stamped; then validate.
/// </summary>
public sealed class StickersPanelScript : PanelScript<UIScreenStepStickers>
{
    private const float DragSeconds = 0.5f;

    protected override IEnumerable<PlayerAction> Script(UIScreenStepStickers panel)
    {
        int stickers = Rng.Range(2, 4);
        for (int i = 0; i < stickers; i++)
        {
            int tab = Rng.Range(0, 5);
            if (panel.Strips.TabButton(tab) is { } button) yield return PlayerAction.Tap(button);
            foreach (var move in DesignMoves.PickFrom(panel.Strips.Strips[tab])) yield return move;
            var preview = UIManager.Instance.stickerPreview;
            if (preview?.stickerPreview == null || Camera.Main is not { } camera) continue;
            // The preview grows in a tenth of a second; then the finger takes it.
            yield return new WaitUntilAction(() => preview.m_startDistanceScale > 0f, "watch the sticker grow");
            var picture = preview.stickerPreview.SceneObject;
            var spot = camera.WorldToScreenPoint(new Vector3(Rng.Range(-13f, 13f), Rng.Range(-18f, 18f), 115f));
            yield return new DragElementAction(picture, new Vector2(spot.X, spot.Y), DragSeconds);
            if (Rng.Range(0, 2) == 1 && preview.btnTools is { } handle)
            {
                var pull = new Vector2(Rng.Range(-60f, 90f), Rng.Range(-90f, 60f));
                yield return new DragElementAction(handle.SceneObject, null, DragSeconds, pull);
            }
            if (panel.btnValidate != null) yield return PlayerAction.Tap(panel.btnValidate);
        }
        if (panel.btnValidate != null) yield return PlayerAction.Tap(panel.btnValidate);
    }
}
