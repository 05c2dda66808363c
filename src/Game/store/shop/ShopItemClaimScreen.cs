using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>The panel that shows what a coin purchase in the shop brought, until the player claims it.</summary>
public class ShopItemClaimScreen : Component
{
    public event Action? OnClaimButton;

    public Button? btnClaim;
    public Label? objectTitle;
    public Image? objectImage;

    /// <summary>A font is shown by a sample written in it rather than by a picture.</summary>
    public Label? objectFont;

    public void RefreshScreen(JerseyObject jerseyObject)
    {
        if (objectTitle != null) objectTitle.Text = jerseyObject.shopName;
        if (jerseyObject is JerseyFontObject font)
        {
            if (objectFont != null)
            {
                objectFont.Font = font.font;
                objectFont.SceneObject.SetActive(true);
            }
            objectImage?.SceneObject.SetActive(false);
        }
        else
        {
            if (objectImage != null)
            {
                objectImage.Sprite = jerseyObject.scrollerImage;
                objectImage.Color = jerseyObject.scrollerImageColor;
                objectImage.SceneObject.SetActive(true);
            }
            objectFont?.SceneObject.SetActive(false);
        }
        if (btnClaim == null) return;
        btnClaim.OnClick -= OnClaimObject;
        btnClaim.OnClick += OnClaimObject;
    }

    public void OnClaimObject()
    {
        if (btnClaim != null) btnClaim.OnClick -= OnClaimObject;
        OnClaimButton?.Invoke();
    }
}
