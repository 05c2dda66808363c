using Kitroom.Content.Guidance;
using Kitroom.Content.Interface;
using Kitroom.Content.Startup;
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Scenes;

/// <summary>
/// Scene 0, the start-up scene: the analytics component and, on the very first run, the consent panel
/// over the title. Accepting lets the game scene in; later runs pass straight through to it, showing the
/// loading screen for as long as the game scene's content takes to make. The ads and
/// haptics managers start here too and live as long as the run, so the advert cooldown counts from launch
/// and is not restarted by every level's scene load.
/// </summary>
public static class StartupScene
{
    public const int Number = 0;

    private const string ConsentText =
        "Kitroom keeps a record of how you play (levels started and finished, adverts watched) to make the "
        + "game better. The record stays in the game's data folder on this computer.";

    // The colours of the game's start screen, which follows.
    private static readonly ScreenTheme s_Theme = ScreenTheme.For(UIScreenType.start);

    public static void Build()
    {
        var root = SceneObject.CreateUI("StartupCanvas");
        root.AddComponent<Canvas>();
        UiLayout.Fill(UiLayout.Stretched("Backdrop", root.Transform), s_Theme.Backdrop);
        UiLayout.Text(UiLayout.TopBand("Title", root.Transform, 300f, 260f), "KITROOM", UiLayout.HeadingFont, 240f, Color.White);

        var (loading, bar) = LoadingScreenBuilder.BuildPanel(root.Transform, fill: 0f);
        var (consent, accept) = BuildConsentPanel(root.Transform);
        var progress = root.AddComponent<StartupProgress>();
        progress.panel = loading;
        progress.bar = bar;
        progress.consent = consent;
        var analytics = new SceneObject("BrannicAnalytics").AddComponent<BrannicAnalytics>();
        var settings = GameSettingsFile.Current;
        analytics.useSocialSdk = true;
        analytics.socialAppId = settings.SocialAppId;
        analytics.socialClientToken = settings.SocialClientToken;
        analytics.useAttribution = true;
        analytics.useAttributionEvents = true;
        analytics.m_Container = consent;
        // The editor's click binding of the accept button.
        accept.OnMouseClick += _ => analytics.Initialize();
        // Only the very first run asks; a later run would only flash the panel for a frame.
        consent.SetActive(!BrannicAnalytics.IsCompliant);

        ServiceManagers.Build();
    }

    private static (SceneObject Panel, UIButton Accept) BuildConsentPanel(Transform canvas)
    {
        var panel = UiLayout.Stretched("Consent", canvas);
        var card = UiLayout.BottomBox("Card", panel.Transform, 360f, new Vector2(940f, 820f));
        UiLayout.Fill(card, UiTheme.Card, UiArt.Rounded, ImageType.Sliced);
        UiLayout.Text(UiLayout.TopBand("Heading", card.Transform, 50f, 120f), "BEFORE YOU PLAY", UiLayout.HeadingFont, 110f, UiTheme.Ink);
        var text = UiLayout.Text(UiLayout.TopBand("Text", card.Transform, 190f, 380f), ConsentText, "OpenSans-Regular", 44f, UiTheme.Ink);
        text.Wrap = true;
        text.RectTransform!.OffsetMin = new Vector2(60f, text.RectTransform.OffsetMin.Y);
        text.RectTransform.OffsetMax = new Vector2(-60f, text.RectTransform.OffsetMax.Y);

        var accept = UiLayout.Button(UiLayout.BottomBox("Accept", card.Transform, 60f, new Vector2(620f, 200f)), "ACCEPT", s_Theme.Accent);
        return (panel, accept);
    }
}
