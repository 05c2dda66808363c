using System.Globalization;
using System.Numerics;
using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;

/// <summary>
/// One slot of the kit room. It shows one of three things: a finished jersey wearing its stored maps (and then
/// a "$" rises from it each time it earns), a translucent ghost of the jersey to make next, or nothing. A star
/// slot also shows its star: name, rarity badge, a preview of his jersey, and a video button while he is locked
/// or a plus while he is not.
/// <para>
/// The slot's models are indexed by cut id; the ghost uses the sport's first cut. A slot's maps are decoded off
/// the main thread: the jersey appears once they are there, a frame or two after it was asked for.
/// </para>
/// </summary>
public class JerseyInStore : Component
{
    private const int SoccerGhost = 0, BasketballGhost = 8, AmericanFootballGhost = 11;
    private static readonly Vector3 s_MoneyCounterStart = new(-11f, 130f, 15f);
    private const float MoneyCounterTop = 140f;
    private const float MoneyCounterSeconds = 0.5f;

    public TextMesh? moneyGainCounter;
    public TextMesh? m_ShirtType;
    public Jersey? shortSleeve;
    public Jersey? longSleeve;

    /// <summary>Models by cut id, each made by <see cref="MakeModel"/> the first time the slot shows its cut.</summary>
    public Jersey?[] Jerseys = [];

    /// <summary>Makes the slot's model of a cut id: a room of many slots holds only the models it has shown.</summary>
    public Func<int, Jersey>? MakeModel;

    public eShirt ShirtType = eShirt.Custom;
    public JerseyStarPlayer? JerseyStar;
    public Material? GhostMaterial;
    public Material? NormalMaterial;
    public SceneObject? Locked;
    public SceneObject? CustomUnLocked;
    public RarityBadge? RarityBadge;

    /// <summary>The star's jersey preview, on the slot's plaque.</summary>
    public SpriteRenderer? m_ShirtImage;

    /// <summary>Widest the star's name may be on the plaque, in the label's units; a longer name is drawn smaller. 0: any width.</summary>
    public float m_NameMaxWidth;

    public SceneObject? AdsButton;
    public SceneObject? PlusButton;
    public Color m_PremiumTextMoney = Color.FromHex("#FACC15");
    public bool Painted;
    public int jerseyID;
    public float jerseyMoneyGain;
    public JerseyCollectionObject? m_jerseyCollectionObject;

    private JerseyCollectionManager? m_Collection;
    private Color m_CustomTextMoney = Color.White;
    private float m_NameSize;
    private JerseyMapCache? m_Maps;
    private Task<JerseyMaps>? m_Pending;
    private Material? m_PendingMaterial;

    /// <summary>The model now shown, painted or ghost; none when the slot is empty.</summary>
    public Jersey? ShownModel { get; private set; }

    /// <summary>Whether the shown jersey still waits for its maps.</summary>
    public bool IsLoading => m_Pending != null;

    protected override void Awake()
    {
        if (moneyGainCounter != null)
        {
            m_CustomTextMoney = moneyGainCounter.Color;
            moneyGainCounter.SceneObject.SetActive(false);
        }
        if (m_ShirtType != null) m_NameSize = m_ShirtType.CharacterSize;
        HideModels();
    }

    protected override void OnDisable() => StopListening();

    /// <summary>The decoding this slot shares with the other slots of its store; a slot on its own keeps its own.</summary>
    internal void UseMaps(JerseyMapCache maps) => m_Maps = maps;

    public void SetJersey(JerseyStarPlayer i_Shirt)
    {
        JerseyStar = i_Shirt;
        ShirtType = i_Shirt.PlayerShirt;
        if (m_ShirtType != null)
        {
            m_ShirtType.Text = i_Shirt.DisplayName;
            FitName(m_ShirtType);
            m_ShirtType.SceneObject.SetActive(true);
        }
        if (m_ShirtImage != null) m_ShirtImage.Sprite = i_Shirt.ShirtPreview;
        Locked?.SetActive(ShirtType != eShirt.Custom);
        CustomUnLocked?.SetActive(ShirtType == eShirt.Custom);
        if (RarityBadge != null)
        {
            RarityBadge.SetRarity(i_Shirt.CardType);
            RarityBadge.SceneObject.SetActive(true);
        }
        bool unlocked = i_Shirt.Unlock;
        AdsButton?.SetActive(!unlocked);
        PlusButton?.SetActive(unlocked);
    }

    /// <summary>Hangs the stored jersey in the slot on the model of its cut, wearing its maps once they are decoded.</summary>
    public void PaintJersey(JerseyCollectionObject? _jerseyTexturesPf)
    {
        if (_jerseyTexturesPf == null) return;
        HideModels();
        CustomUnLocked?.SetActive(false);
        Locked?.SetActive(false);
        Painted = true;
        jerseyID = _jerseyTexturesPf.id;
        jerseyMoneyGain = _jerseyTexturesPf.moneyGain;
        // The slot keeps what the record is, not its map texts: those are only wanted by the decoding.
        m_jerseyCollectionObject = new JerseyCollectionObject
        {
            id = _jerseyTexturesPf.id,
            shapeCategory = _jerseyTexturesPf.shapeCategory,
            sportCategory = _jerseyTexturesPf.sportCategory,
            shirtType = _jerseyTexturesPf.shirtType,
            moneyGain = _jerseyTexturesPf.moneyGain,
        };
        Listen();
        Log.Info(_jerseyTexturesPf.shapeCategory);
        if (StoredCut.Show(Jerseys, MakeModel, _jerseyTexturesPf) is not { } model) return;
        ShownModel = model;
        Log.Info("Loading Texture");
        m_PendingMaterial = model.GetMainMaterial();
        m_Pending = (m_Maps ??= new JerseyMapCache()).Get(_jerseyTexturesPf);
        // It appears once it wears its maps: with them decoded already, this very frame.
        model.SceneObject.SetActive(false);
        ApplyMapsIfDecoded();
    }

    /// <summary>The ghost of the jersey to make: the current sport's first cut, translucent.</summary>
    public void DisplayFade()
    {
        StopListening();
        HideModels();
        Forget();
        if (ShirtType == eShirt.Custom) CustomUnLocked?.SetActive(true);
        int ghost = GameManager.Instance.JerseySportCategory switch
        {
            JerseySportCategory.basketball => BasketballGhost,
            JerseySportCategory.americanfootball => AmericanFootballGhost,
            _ => SoccerGhost,
        };
        if (StoredCut.Model(Jerseys, MakeModel, ghost) is not { } model) return;
        model.SceneObject.SetActive(true);
        model.DisableCollar();
        if (model.m_bodyRenderer != null) model.m_bodyRenderer.SharedMaterial = GhostMaterial;
        ShownModel = model;
    }

    /// <summary>Empties the slot: no jersey, no star; a slot whose star is forgotten is a custom slot again.</summary>
    public void UndisplayFade()
    {
        StopListening();
        HideModels();
        Forget();
        CustomUnLocked?.SetActive(false);
        JerseyStar = null;
        ShirtType = eShirt.Custom;
        m_ShirtType?.SceneObject.SetActive(false);
        RarityBadge?.SceneObject.SetActive(false);
        AdsButton?.SetActive(false);
        PlusButton?.SetActive(false);
        Locked?.SetActive(false);
    }

    public void OnAddMoneyJersey(int _id)
    {
        if (Painted && _id == jerseyID) TriggerMoneyCounter(jerseyMoneyGain);
    }

    public void TriggerMoneyCounter(float _value)
    {
        if (moneyGainCounter == null) return;
        moneyGainCounter.Text = "$" + _value.ToString("F2", CultureInfo.InvariantCulture);
        moneyGainCounter.Color = ShirtType != eShirt.Custom ? m_PremiumTextMoney : m_CustomTextMoney;
        var rise = moneyGainCounter.GetComponent<FloatingText>();
        if (rise != null) rise.Play(s_MoneyCounterStart, MoneyCounterTop, MoneyCounterSeconds);
        else moneyGainCounter.Transform.LocalPosition = s_MoneyCounterStart;
    }

    public void OnJerseyClick()
    {
        if (ShirtType != eShirt.Custom)
        {
            if (JerseyStar is not { } star) return;
            if (star.Unlock) PassScene();
            else BrannicAdsManager.Instance.ShowRV((status, _, _) => OnUnlockVideo(star, status), "unlockShirt");
            return;
        }
        if (CustomUnLocked is { ActiveSelf: true }) PassScene();
    }

    /// <summary>Starts the design of this slot's jersey: the player's own, or the star's replica.</summary>
    public void PassScene()
    {
        var game = GameManager.Instance;
        game.CurrentShirt = ShirtType;
        if (JerseyStar != null) game.JerseyStarPlayer = JerseyStar;
        ScreenStepManager.Instance.ShowNextScreenStep();
    }

    /// <summary>
    /// For the store, every frame while a jersey waits for its maps: puts them on once decoded. True when the
    /// slot waits no more.
    /// </summary>
    internal bool ApplyMapsIfDecoded()
    {
        if (m_Pending is not { IsCompleted: true } decode) return m_Pending == null;
        m_Pending = null;
        if (decode.IsCompletedSuccessfully) decode.Result.ApplyTo(m_PendingMaterial!, jerseyID);
        else Log.Error("The maps of finished jersey {0} could not be decoded ({1})", jerseyID, decode.Exception?.GetBaseException().Message);
        m_PendingMaterial = null;
        ShownModel?.SceneObject.SetActive(true);
        return true;
    }

    private void FitName(TextMesh name)
    {
        if (m_NameSize <= 0f) m_NameSize = name.CharacterSize;
        TextMeshFit.Fit(name, m_NameSize, m_NameMaxWidth);
    }

    /// <summary>The star's replica, once its video was watched to the end: unlocked, and made now if the slot still shows him.</summary>
    private void OnUnlockVideo(JerseyStarPlayer star, string status)
    {
        if (status != "success") return;
        star.UnlockPlayer();
        if (ReferenceEquals(JerseyStar, star)) PassScene();
    }

    private void HideModels()
    {
        StoredCut.HideAll(Jerseys);
        ShownModel = null;
    }

    private void Forget()
    {
        Painted = false;
        jerseyID = 0;
        jerseyMoneyGain = 0f;
        m_jerseyCollectionObject = null;
        m_Pending = null;
        m_PendingMaterial = null;
    }

    private void Listen()
    {
        StopListening();
        m_Collection = JerseyCollectionManager.Instance;
        m_Collection.OnAddMoneyJersey += OnAddMoneyJersey;
    }

    private void StopListening()
    {
        if (m_Collection != null) m_Collection.OnAddMoneyJersey -= OnAddMoneyJersey;
        m_Collection = null;
    }
}
