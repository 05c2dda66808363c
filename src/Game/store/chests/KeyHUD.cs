using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using Management;

/// <summary>The small key display: one slot per key a chest needs, filled for each key held.</summary>
public class KeyHUD : Component
{
    public Image[] m_Images = [];
    public Sprite? m_FilledSprite;
    public Sprite? m_EmptySprite;

    private JerseyProgressManager? m_Wallet;

    protected override void OnEnable()
    {
        m_Wallet = JerseyProgressManager.IsInstanceNull ? null : JerseyProgressManager.Instance;
        if (m_Wallet != null) m_Wallet.OnKeyUpdate += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (m_Wallet != null) m_Wallet.OnKeyUpdate -= Refresh;
        m_Wallet = null;
    }

    /// <summary>Slot i shows a key when i is below the keys held: one key of three shows one filled slot.</summary>
    public void Refresh()
    {
        if (m_Wallet == null) return;
        int keys = m_Wallet.ChestKeys;
        Log.Info(keys + " Keys");
        for (int i = 0; i < m_Images.Length; i++) m_Images[i].Sprite = i < keys ? m_FilledSprite : m_EmptySprite;
    }
}
