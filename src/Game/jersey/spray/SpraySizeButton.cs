using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>A preset spray size button: it only shows whether it is the chosen one; the screen sets the size.</summary>
public class SpraySizeButton : Component
{
    public Image? buttonFill;
    public Sprite? unSelect;
    public Sprite? Select;
    public UIButton? button;

    protected override void Awake()
    {
        Show(unSelect);
        button = GetComponent<UIButton>();
    }

    protected override void OnEnable()
    {
        if (button != null) button.OnMouseClick += OnClick;
    }

    protected override void OnDisable()
    {
        if (button != null) button.OnMouseClick -= OnClick;
    }

    public void SelectedButton() => Show(Select);

    public void UnSelectedButton() => Show(unSelect);

    private void OnClick(UIButton _btn) => Show(Select);

    private void Show(Sprite? sprite)
    {
        if (buttonFill != null) buttonFill.Sprite = sprite;
    }
}
