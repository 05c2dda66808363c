using System.Globalization;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;

/// <summary>
/// The panel telling the player what the finished jerseys earned while the game was away. The coins were
/// credited before it opened; it shows the amount, closes, or adds four times as much for a rewarded video,
/// which brings the absence to five times the amount shown. The bonus goes through the wallet, stored and
/// announced at once like every other credit.
/// </summary>
public class OfflineRewards : Component
{
    private const string Placement = "Multiply_Offline_Earnings";
    private const decimal VideoBonusFactor = 4m;

    public Label? m_Text;
    public UIButton? m_NoThanks;
    public UIButton? m_Multiply;
    public float m_Ammount;

    protected override void OnEnable()
    {
        if (m_NoThanks != null) m_NoThanks.OnMouseClick += OnNoThanksClick;
        if (m_Multiply != null) m_Multiply.OnMouseClick += OnMultiplyClick;
    }

    protected override void OnDisable()
    {
        if (m_NoThanks != null) m_NoThanks.OnMouseClick -= OnNoThanksClick;
        if (m_Multiply != null) m_Multiply.OnMouseClick -= OnMultiplyClick;
    }

    public void SetAmmount(float i_Ammount)
    {
        m_Ammount = i_Ammount;
        SceneObject.SetActive(true);
        if (m_Text != null) m_Text.Text = "+$" + i_Ammount.ToString("F2", CultureInfo.InvariantCulture);
    }

    public void OnNoThanks() => SceneObject.SetActive(false);

    public void Multiply() => BrannicAdsManager.Instance.ShowRV(OnRVCallBack, Placement);

    public void OnRVCallBack(string i_Result, string i_Placement, int coinsEarned)
    {
        if (i_Result != "success") return;
        JerseyProgressManager.Instance.AddMoney(VideoBonusFactor * (decimal)m_Ammount);
        SceneObject.SetActive(false);
    }

    private void OnNoThanksClick(UIButton _button) => OnNoThanks();

    private void OnMultiplyClick(UIButton _button) => Multiply();
}
