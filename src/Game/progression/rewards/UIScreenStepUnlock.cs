/*
 * Runs the reward screen at the end of a level. ShowStep either asks JerseyUnlockManager for the
 * next reward at once or shows the early-level panel first, whose continue button then asks for
 * it. Both ways lead to ConfigureScreen, which hides the optional blocks and switches on those the
 * reward needs. Gauge changes go through FillGoal, whose end callback reaches Celebrate. A
 * finished video comes back to OnCompleteAds, which relies on the reward kept in
 * m_currentUnlockObject to pick the gauge. OnBtnClaim ends the flow: it saves, reports the win and
 * reloads the game scene after a short delay.
 */
using System.Globalization;
using System.Numerics;
using BrannicLibrary.Core;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;
using Management;
using static Management.JerseyProgressManager;

/// <summary>
/// The last screen of a level: what was just earned — the main goal filling up by a percentage and the
/// packages granted at once — with a rewarded video that completes a half-way goal, and the claim that ends
/// the level. The first two levels show a small progress panel first.
/// </summary>
public class UIScreenStepUnlock : UIScreenStep
{
    private const float FillSeconds = 1.5f;
    private const float PulseSeconds = 0.4f;
    private const float PulseScale = 1.1f;
    private const float ReloadDelay = 0.5f;
    /// <summary>
    /// Inclusive limit: a levelCounter of 2 still brings up the panel, 3 goes straight to the
    /// reward.
    /// </summary>
    private const int FirstLevelsWithProgress = 2;

    public UIButton? btnClaimAds;
    public UIButton? btnClaim;
    public Label? percentLabel;
    public RectTransform? unlockZoneMain;
    public RectTransform? unlockZoneOther;
    public SceneObject? lineSeparatorPacks;
    public UIParticleBurst? m_Fx;
    public SceneObject? jerseyPercentItem;
    public Image? jerseyPercentImage;
    public Image? jerseyPercentImageFill;
    public SceneObject? sprayCanPercentItem;
    public Image? sprayCanPercentImage;
    public Image? sprayCanPercentImageFill;
    public Image? sprayCanPercentPattern;
    public SceneObject? packageColors;
    public Image? packageColorImageA;
    public Image? packageColorImageB;
    public Image? packageColorImageC;
    public SceneObject? packageStickers;
    public Image? packageStickerImageA;
    public Image? packageStickerImageB;
    public Image? packageStickerImageC;
    public Label? packageStickerLabelA;
    public Label? packageStickerLabelB;
    public Label? packageStickerLabelC;
    public SceneObject? packageItems;
    public Transform? packageItemA;
    public Transform? packageItemB;
    public Transform? packageItemC;
    public Label? packageItemALabel;
    public Label? packageItemBLabel;
    public Label? packageItemCLabel;
    public UIScreenStoreProgress? StoreProgress;
    /// <summary>
    /// Set by ConfigureScreen and null before it; OnCompleteAds reads its main goal's category
    /// after the video.
    /// </summary>
    public JerseySetUnlockObject? m_currentUnlockObject;

    private bool m_Claimed;

    private JerseyProgressManager Progress => JerseyProgressManager.Instance;

    public override void ShowStep()
    {
        base.ShowStep();
        m_Claimed = false;
        ScreenStepManager.Instance.UIScreenManager.HideBackground();
        int levelCounter = Progress.levelCounter;
        // Without a panel assigned, even an early level must take this path, since nothing else
        // would then call UnlockNextLevel.
        if (levelCounter > FirstLevelsWithProgress || StoreProgress == null)
        {
            StoreProgress?.SceneObject.SetActive(false);
            ConfigureScreen(JerseyUnlockManager.Instance.UnlockNextLevel());
        }
        else
        {
            // The panel counts from one: with levelCounter 2 it receives 3, reads 3/3 and
            // celebrates, as 3 is its Goal. The reward stays unrequested until the continue click.
            StoreProgress.SetNewProgress(levelCounter + 1);
            if (StoreProgress.m_Continue != null)
            {
                // Removing before adding leaves a single subscription when the step is shown
                // again; removing a handler that is not attached does nothing.
                StoreProgress.m_Continue.OnClick -= OnStoreProgressContinue;
                StoreProgress.m_Continue.OnClick += OnStoreProgressContinue;
            }
        }
        if (btnClaim != null)
        {
            btnClaim.OnMouseClick -= OnBtnClaim;
            btnClaim.OnMouseClick += OnBtnClaim;
        }
        if (btnClaimAds != null)
        {
            btnClaimAds.OnMouseClick -= OnBtnClaimAds;
            btnClaimAds.OnMouseClick += OnBtnClaimAds;
        }
    }

    public override void HideStep()
    {
        base.HideStep();
        ScreenStepManager.Instance.UIScreenManager.ShowBackground();
    }

    public void OnStoreProgressContinue()
    {
        if (StoreProgress == null) return;
        StoreProgress.SceneObject.SetActive(false);
        // Detached before the reward is requested, so a further click cannot call UnlockNextLevel
        // a second time for the same level.
        if (StoreProgress.m_Continue != null) StoreProgress.m_Continue.OnClick -= OnStoreProgressContinue;
        ConfigureScreen(JerseyUnlockManager.Instance.UnlockNextLevel());
    }

    public void ConfigureScreen(JerseySetUnlockObject _jerseySetUnlockObject)
    {
        m_currentUnlockObject = _jerseySetUnlockObject;
        // Everything optional goes off first, because the code below only switches gauge and
        // package blocks on; a block left from an earlier reward would otherwise stay visible.
        jerseyPercentItem?.SetActive(false);
        sprayCanPercentItem?.SetActive(false);
        packageColors?.SetActive(false);
        packageStickers?.SetActive(false);
        packageItems?.SetActive(false);
        btnClaimAds?.SceneObject.SetActive(false);
        var main = _jerseySetUnlockObject.mainUnlock;
        // A goal with an empty category counts as no goal, just like null: the separator and
        // percentage go and the package zone moves to its zero anchored position.
        if (main != null && main.category.Length > 0) ConfigureMainGoal(main);
        else
        {
            lineSeparatorPacks?.SetActive(false);
            percentLabel?.SceneObject.SetActive(false);
            if (unlockZoneOther != null) unlockZoneOther.AnchoredPosition = Vector2.Zero;
        }
        ShowPackage(_jerseySetUnlockObject.package_1);
        ShowPackage(_jerseySetUnlockObject.package_2);
    }

    private void ConfigureMainGoal(JerseyUnlockObject main)
    {
        lineSeparatorPacks?.SetActive(true);
        percentLabel?.SceneObject.SetActive(true);
        var category = ConvertStringToCategory(main.category);
        // Two gauges serve all goals: a shape fills the jersey, any other category fills the spray
        // can.
        bool shape = category == JerseyProgressCatergories.shape;
        var item = Progress.GetObjectById(category, main.objectID);
        if (shape)
        {
            jerseyPercentItem?.SetActive(true);
            if (jerseyPercentImage != null) jerseyPercentImage.Sprite = item?.scrollerImage;
            if (jerseyPercentImageFill != null) jerseyPercentImageFill.Sprite = item?.scrollerImage;
        }
        else
        {
            sprayCanPercentItem?.SetActive(true);
            if (sprayCanPercentPattern != null)
            {
                sprayCanPercentPattern.Sprite = item?.scrollerImage;
                sprayCanPercentPattern.Color = item?.scrollerImageColor ?? sprayCanPercentPattern.Color;
            }
        }
        // Percentages run from 0 to 100 and fill amounts from 0 to 1: going from 30 to 60 animates
        // 0.3 to 0.6.
        FillGoal(shape, main.previousPercentReach / 100f, main.percentReach / 100f);
        // Both ends are excluded: 60 offers the video, while 0 and 100 keep the button hidden.
        btnClaimAds?.SceneObject.SetActive(main.percentReach > 0f && main.percentReach < 100f);
    }

    /// <summary>
    /// Called for each value of the interpolation, so label and gauge move together; 0.456 reads
    /// 46%. The label is written even when there is no gauge image.
    /// </summary>
    private void SetGoalFill(Image? fill, float value)
    {
        if (fill != null) fill.FillAmount = value;
        if (percentLabel != null) percentLabel.Text = (value * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>A package's look comes from its first entry: colours, stickers with their names, or logos, patterns and fonts.</summary>
    private void ShowPackage(List<JerseyUnlockObject>? package)
    {
        if (package == null || package.Count == 0) return;
        var first = ConvertStringToCategory(package[0].category);
        if (IsColorCategory(first))
        {
            packageColors?.SetActive(true);
            Image?[] slots = [packageColorImageA, packageColorImageB, packageColorImageC];
            // The loop runs over the slots, not the entries: a package of two fills A and B and
            // passes null for C, which hides it; a fourth entry would have no slot.
            for (int i = 0; i < slots.Length; i++) ShowSwatch(slots[i], null, i < package.Count ? ItemOf(package[i]) : null);
        }
        else if (IsStickerCategory(first))
        {
            packageStickers?.SetActive(true);
            Image?[] slots = [packageStickerImageA, packageStickerImageB, packageStickerImageC];
            Label?[] labels = [packageStickerLabelA, packageStickerLabelB, packageStickerLabelC];
            // Slots and labels are paired by index, so both arrays must keep the same order and
            // length.
            for (int i = 0; i < slots.Length; i++) ShowSwatch(slots[i], labels[i], i < package.Count ? ItemOf(package[i]) : null);
        }
        else
        {
            packageItems?.SetActive(true);
            Transform?[] slots = [packageItemA, packageItemB, packageItemC];
            Label?[] labels = [packageItemALabel, packageItemBLabel, packageItemCLabel];
            for (int i = 0; i < slots.Length; i++) ShowItemSlot(slots[i], labels[i], i < package.Count ? ItemOf(package[i]) : null);
        }
    }

    private JerseyObject? ItemOf(JerseyUnlockObject entry) => Progress.GetObjectById(ConvertStringToCategory(entry.category), entry.objectID);

    private static void ShowSwatch(Image? slot, Label? label, JerseyObject? item)
    {
        if (slot == null) return;
        slot.SceneObject.SetActive(item != null);
        if (item == null) return;
        slot.Sprite = item.scrollerImage;
        slot.Color = item.scrollerImageColor;
        if (label != null) label.Text = item.shopName;
    }

    /// <summary>An item slot: a picture in its first child, a font sample in its second, and what it is in the label.</summary>
    private static void ShowItemSlot(Transform? slot, Label? label, JerseyObject? item)
    {
        if (slot == null) return;
        slot.SceneObject.SetActive(item != null);
        // Both children are needed below; a slot with fewer is shown with whatever it already
        // holds.
        if (item == null || slot.ChildCount < 2) return;
        var picture = slot.GetChild(0).SceneObject;
        var sample = slot.GetChild(1).SceneObject;
        bool font = item is JerseyFontObject;
        picture.SetActive(!font);
        sample.SetActive(font);
        if (font && sample.GetComponent<Label>() is { } text) text.Font = ((JerseyFontObject)item).font;
        if (!font && picture.GetComponent<Image>() is { } image)
        {
            image.Sprite = item.scrollerImage;
            image.Color = item.scrollerImageColor;
        }
        // Texture items read PATTERN, and whatever is neither font nor texture reads LOGO.
        if (label != null) label.Text = font ? "FONT" : item.category == JerseyProgressCatergories.texture ? "PATTERN" : "LOGO";
    }

    /// <summary>
    /// Ends the level as won, once: the button stops listening at the first tap, so a second tap in the half
    /// second before the next level loads reports no second win.
    /// </summary>
    public void OnBtnClaim(UIButton _btn)
    {
        if (m_Claimed) return;
        m_Claimed = true;
        if (btnClaim != null) btnClaim.OnMouseClick -= OnBtnClaim;
        // The video button goes deaf too, so no advert can be started from it during the delay
        // before the reload.
        if (btnClaimAds != null) btnClaimAds.OnMouseClick -= OnBtnClaimAds;
        PrefStore.Save();
        BrannicAnalytics.OnLevelComplete(true);
        this.Invoke(ReloadScene, ReloadDelay);
    }

    public void ReloadScene() => SceneManager.LoadScene(GameManager.GameSceneNumber);

    public void OnBtnClaimAds(UIButton _btn)
    {
        Log.Info("SHOW ADS CLAIM BUTTON");
        BrannicAdsManager.Instance.ShowRV(OnCompleteAds, "premiumUnlock");
    }

    public void OnCompleteAds(string status, string placement, int earnedCoins)
    {
        // Any other status changes nothing here: goal, gauge and button stay as they were.
        if (status != AdMediation.Success) return;
        BrannicAdsManager.ResetTimer();
        btnClaimAds?.SceneObject.SetActive(false);
        JerseyUnlockManager.Instance.ClaimAdsForceUnlock();
        bool shape = ConvertStringToCategory(m_currentUnlockObject?.mainUnlock?.category ?? "") == JerseyProgressCatergories.shape;
        // Starts from what the gauge shows now: 0.6 runs on to 1 instead of restarting from empty.
        // Without a gauge image it starts at 0.
        FillGoal(shape, (shape ? jerseyPercentImageFill : sprayCanPercentImageFill)?.FillAmount ?? 0f, 1f);
    }

    /// <summary>Fills the main goal's gauge (the jersey's for a cut, the spray can's otherwise) and celebrates a full one.</summary>
    private void FillGoal(bool shape, float from, float to)
    {
        var fill = shape ? jerseyPercentImageFill : sprayCanPercentImageFill;
        // The end callback is bound to the same gauge as the fill, because Celebrate reads that
        // image's amount to decide.
        Action done = shape ? PlayParticleSystemJersey : PlayParticleSystemSpray;
        BrannicTools.Interp(value => SetGoalFill(fill, value), from, to, FillSeconds, 0f, null, done);
    }

    public void PlayParticleSystemJersey() => Celebrate(jerseyPercentImageFill);

    public void PlayParticleSystemSpray() => Celebrate(sprayCanPercentImageFill);

    private void Celebrate(Image? fill)
    {
        // The callback also follows partial fills, so this test filters them: a goal ending at 0.6
        // stops here, and just an exact 1 passes.
        if (fill == null || fill.FillAmount != 1f) return;
        m_Fx?.Play();
        // Two yoyo loops grow the zone to 1.1 and bring it back, 0.4 seconds each way, so it ends
        // at its starting scale.
        if (unlockZoneMain != null) Tween.Scale(unlockZoneMain, Vector3.One * PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo);
        HapticManager.Haptic(HapticPreset.Success);
    }
}
