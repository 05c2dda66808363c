/*
 * Builds a full-screen advert as a tree of anchored elements and keeps its text in step with the
 * advert it is handed. Build creates the labels and the button that Show and the properties rely
 * on, so a usable panel comes from Build, not from adding the component alone. Show takes the
 * current advert, or null to hide, and remembers the last advert and second so that repeated calls
 * rewrite only what changed. Closing goes through AdMediation; the button does not hide the panel
 * itself.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Interface;

/// <summary>
/// The full-screen house advert: a dimmed screen that takes every tap, a card with the advert, its countdown,
/// and the close button.
/// </summary>
public sealed class AdvertPanel : Component, IAdvertPanel
{
    private static readonly Color s_Dim = new(0f, 0f, 0f, 0.88f);

    private Label m_Title = null!;
    private Label m_Countdown = null!;
    private ShownAdvert? m_Advert;
    /// <summary>
    /// -1 means no second has been written for this advert, so even one that starts at 0 gets its
    /// text.
    /// </summary>
    private int m_ShownSeconds = -1;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>What the countdown line says now.</summary>
    public string CountdownText => m_Countdown.Text;

    internal static AdvertPanel Build(Transform canvas)
    {
        var o = Element("Advert", canvas, Vector2.Zero, Vector2.One);
        o.AddComponent<Image>().Color = s_Dim;
        var panel = o.AddComponent<AdvertPanel>();

        var card = Element("Card", o.Transform, new Vector2(0.08f, 0.3f), new Vector2(0.92f, 0.7f));
        card.AddComponent<Image>().Color = UiTheme.Card;
        panel.m_Title = Text(Element("Title", card.Transform, new Vector2(0f, 0.72f), Vector2.One), 80f);
        Text(Element("Copy", card.Transform, new Vector2(0.06f, 0.42f), new Vector2(0.94f, 0.72f)), 44f).Text =
            "New fabrics and finishes every week.\nDesign the kit your club deserves.";
        panel.m_Countdown = Text(Element("Countdown", card.Transform, new Vector2(0f, 0.24f), new Vector2(1f, 0.42f)), 56f);

        var close = Element("Close", card.Transform, new Vector2(0.3f, 0.05f), new Vector2(0.7f, 0.2f));
        close.AddComponent<Image>().Color = UiTheme.Ink;
        Text(Element("Label", close.Transform, Vector2.Zero, Vector2.One), 56f, Color.White).Text = "CLOSE";
        panel.CloseButton = close.AddComponent<Button>();
        panel.CloseButton.OnClick += AdMediation.CloseAdvert;

        o.SetActive(false);
        return panel;
    }

    public void Show(ShownAdvert? advert)
    {
        // Forgetting the second matters when adverts follow each other: a rewarded one starting at
        // 5 would otherwise keep the previous "Ends in 5".
        if (advert != m_Advert)
        {
            m_Advert = advert;
            m_ShownSeconds = -1;
            if (advert != null) m_Title.Text = advert.Kind == AdvertKind.Rewarded ? "REWARDED VIDEO" : "ADVERT";
        }
        SceneObject.SetActive(advert != null);
        if (advert == null) return;
        // The text changes once a second; rebuilding it every frame would rasterise the label every frame.
        int seconds = (int)MathF.Ceiling(advert.SecondsLeft);
        // Rounding up turns 2.1 into 3 and 0.2 into 1, so the closing message waits until no time
        // is left.
        if (seconds == m_ShownSeconds) return;
        m_ShownSeconds = seconds;
        m_Countdown.Text = advert.Kind == AdvertKind.Rewarded
            ? seconds > 0 ? "Reward in " + seconds : "Reward earned: close to collect it"
            : seconds > 0 ? "Ends in " + seconds : "Thanks for watching";
    }

    /// <summary>An element filling the anchors' box.</summary>
    internal static SceneObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = o.RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        // With zero offsets the edges sit exactly on the anchors, which are fractions of the
        // parent: 0.08 to 0.92 spans 84% of its width.
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        return o;
    }

    internal static Label Text(SceneObject o, float size, Color? color = null)
    {
        var label = o.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color ?? UiTheme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = true;
        // The label covers its parent, so it must let taps through to the button beneath.
        label.RaycastTarget = false;
        return label;
    }
}
