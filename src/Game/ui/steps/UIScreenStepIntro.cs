using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.UI;
using Management;

/// <summary>
/// The home panel over the store: the shop, the star-player cards or a new jersey, the store choice, and how
/// far the player is from opening basketball.
/// </summary>
public class UIScreenStepIntro : UIScreenStep
{
    // Every fifth level, on its first visit of the home panel, the shop opens by itself.
    private const int ShopLevelCycle = 5;
    private const int ShopLevelInCycle = 4;
    private const float LevelsToBasketball = 3f;
    private const int SportChoiceIndex = 1;

    public UIButton? btnShop;
    public UIButton? btnJersey;
    public UIButton? btnCard;
    public UIButton? btnStores;
    public ShopScreen? ShopScreen;
    public CardScreen? CardScreen;

    /// <summary>Set by the store button, cleared by every completion of the sport choice: its close button shows only on that path.</summary>
    public static bool FromUI
    {
        get => HomeWay.Current.FromUI;
        set => HomeWay.Current.FromUI = value;
    }

    public bool SecondVisit { get; private set; }
    public ProgressBarCustom? LevelCountProgressBar;
    public Label? m_ProgressText;
    public Image? ProgressBarUnlockItem;

    public override void ShowStep()
    {
        base.ShowStep();
        Listen(btnShop, OnClickShop, true);
        Listen(btnJersey, OnClickJersey, true);
        Listen(btnCard, OnClickCard, true);
        Listen(btnStores, OnStoresClick, true);
        bool cards = LockedPlayersRemaining();
        btnCard?.SceneObject.SetActive(cards);
        btnJersey?.SceneObject.SetActive(!cards);
        if (JerseyProgressManager.Instance.levelCounter % ShopLevelCycle == ShopLevelInCycle && !SecondVisit) ShopScreen?.OpenShop();
        SecondVisit = true;
        InitProgressBar();
    }

    public override void HideStep()
    {
        base.HideStep();
        Listen(btnShop, OnClickShop, false);
        Listen(btnJersey, OnClickJersey, false);
        Listen(btnCard, OnClickCard, false);
        Listen(btnStores, OnStoresClick, false);
    }

    public void OnClickShop(UIButton _btn)
    {
        Log.Info("OPEN SHOP");
        ShopScreen?.OpenShop();
    }

    public void OnClickCard(UIButton _Btn) => CardScreen?.OpenScreen();

    public void OnClickJersey(UIButton _btn) => CompleteStep();

    public void OnStoresClick(UIButton _btn)
    {
        Log.Info("ChooseStore");
        FromUI = true;
        ScreenStepManager.Instance.ShowScreenStep(SportChoiceIndex);
    }

    public bool LockedPlayersRemaining() => JerseyProgressManager.Instance.jerseyStarPlayers.Exists(star => !star.Unlock);

    /// <summary>The levels done out of the three that open basketball; the bar goes once they are done.</summary>
    public void InitProgressBar()
    {
        int levelCounter = JerseyProgressManager.Instance.levelCounter;
        float x = levelCounter / LevelsToBasketball;
        Log.Info(x.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (LevelCountProgressBar != null)
        {
            if (x >= 1f) LevelCountProgressBar.SceneObject.SetActive(false);
            LevelCountProgressBar.SetFillAmount(x);
        }
        if (m_ProgressText != null) m_ProgressText.Text = levelCounter + "/3 To Unlock Basketball";
        if (ProgressBarUnlockItem != null) ProgressBarUnlockItem.FillAmount = x;
    }

    /// <summary>The way the player came, kept with the world like the rest of the game's state.</summary>
    private sealed class HomeWay
    {
        public bool FromUI;

        public static HomeWay Current => World.Current.Get<HomeWay>();
    }

    private static void Listen(UIButton? button, Action<UIButton> handler, bool on)
    {
        if (button == null) return;
        button.OnMouseClick -= handler;
        if (on) button.OnMouseClick += handler;
    }
}
