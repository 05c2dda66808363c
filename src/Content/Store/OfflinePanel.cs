using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Store;

/// <summary>
/// The offline-earnings panel as the editor lays it out, hidden until the daily reward opens it: a card over
/// the dimmed screen welcoming the player back with the coins the kits earned, a button to take five times as
/// much for a video, and one to say no thanks.
/// </summary>
internal static class OfflinePanel
{
    private static readonly Vector2 s_Card = new(900f, 1220f);

    public static OfflineRewards Build(Transform parent)
    {
        var root = UiLayout.Stretched("OfflineRewards", parent);
        UiLayout.Fill(root, UiTheme.Dim, catchesTaps: true);
        var card = UiLayout.Box("Card", root.Transform, new Vector2(0.5f, 0.5f), s_Card, Vector2.Zero);
        UiLayout.Card(card, UiTheme.Surface);
        UiLayout.Text(UiLayout.TopBand("Heading", card.Transform, 60f, 130f), "WELCOME BACK!", UiTheme.HeadingFont, UiTheme.TitleSize, UiTheme.Coin);
        UiLayout.Text(UiLayout.TopBand("Line", card.Transform, 190f, 80f), "Your kits earned while you were away", UiTheme.BodyFont, UiTheme.BodySize - 6f, UiTheme.TextMuted);
        var coin = UiLayout.Box("Coin", card.Transform, new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -300f));
        UiLayout.Picture(coin, UiArt.Coin, Color.White);
        var amount = UiLayout.Text(UiLayout.TopBand("Amount", card.Transform, 540f, 180f), "+$0.00", UiTheme.HeadingFont, UiTheme.DisplaySize + 20f, UiTheme.Coin);

        var multiply = UiLayout.Button(UiLayout.BottomBox("Multiply", card.Transform, 220f, new Vector2(UiTheme.MainButtonWidth, UiTheme.MainButtonHeight)), "x5 WITH A VIDEO", UiTheme.Video);
        var noThanks = UiLayout.Pressable(UiLayout.BottomBox("NoThanks", card.Transform, 60f, new Vector2(520f, 130f)));
        UiLayout.Text(UiLayout.Stretched("Label", noThanks.Transform), "NO THANKS", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.TextMuted);
        UiLayout.Fill(noThanks.SceneObject, Color.Clear, catchesTaps: true);

        var panel = root.AddComponent<OfflineRewards>();
        panel.m_Text = amount;
        panel.m_Multiply = multiply;
        panel.m_NoThanks = noThanks;
        root.SetActive(false);
        return panel;
    }
}
