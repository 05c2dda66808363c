using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;

/// <summary>The coin counter: "$" and the balance with two decimals, the same in every language, kept up to date while shown.</summary>
public class MoneyUI : Component
{
    public Label? textMoney;

    private JerseyProgressManager? m_Wallet;

    protected override void OnEnable()
    {
        m_Wallet = JerseyProgressManager.IsInstanceNull ? null : JerseyProgressManager.Instance;
        if (m_Wallet == null) return;
        m_Wallet.OnUpdateMoney += UpdateMoney;
        UpdateMoney();
    }

    protected override void OnDisable()
    {
        if (m_Wallet != null) m_Wallet.OnUpdateMoney -= UpdateMoney;
        m_Wallet = null;
    }

    /// <summary>The wallet's one form of coins on screen (see <see cref="Coins"/>).</summary>
    public static string Format(decimal money) => Coins.Format(money);

    private void UpdateMoney()
    {
        if (textMoney != null && m_Wallet != null) textMoney.Text = Format(m_Wallet.money);
    }
}
