public partial class PainterManager
{
    /// <summary>
    /// Renders the typed number and name in the chosen font and stamps them on the back, now. Both are stamped
    /// before the caller goes on: waiting frames first (to let a picture be drawn) could let the iron step end
    /// in between, and the jersey would be stored without its lettering.
    /// </summary>
    public void HandlePaintTextsOnJersey()
    {
        var game = GameManager.Instance;
        var texts = GetComponent<RTToText>();
        if (texts == null || painterDecal == null) return;
        SetPainterToNumberPlayerName();
        StampText(texts.GenerateTexture(true), game.painterPositionPlayerNumber, game.painterScalePlayerNumber);
        StampText(texts.GenerateTexture(false), game.painterPositionPlayerName, game.painterScalePlayerName);
    }

    private void StampText(Kitroom.Engine.Rendering.Texture? texture, System.Numerics.Vector3 position, float scale)
    {
        if (texture == null) return;
        painterDecal!.Texture = texture;
        ManualPainting(false, position, 0f, scale);
    }
}
