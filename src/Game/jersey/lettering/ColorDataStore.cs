using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

/// <summary>
/// The colours of the keyboard's keys: the normal scheme, and the locked one in which the key letters dim
/// while the font shown is locked. Every key follows <see cref="OnKeyBoardColorChange"/>.
/// </summary>
public class ColorDataStore : Component
{
    public static event Action? OnKeyBoardColorChange;

    public Color borderColor = Color.White;
    public Color fillColor = Color.White;
    public Color textColor = Color.Black;
    public Color actionTextColor = Color.Black;
    public Color lockedKeyColor = Color.Black;

    public static ColorDataStore? Instance { get; private set; }
    public static Color _borderColor { get; private set; } = Color.White;
    public static Color _fillColor { get; private set; } = Color.White;
    public static Color _textColor { get; private set; } = Color.Black;
    public static Color _actionTextColor { get; private set; } = Color.Black;

    protected override void Awake()
    {
        Instance = this;
        SetColor();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetColor() => Apply(textColor);

    public void SetColorLocked() => Apply(lockedKeyColor);

    public Color GetKeyboardBorderColor() => _borderColor;
    public Color GetKeyboardFillColor() => _fillColor;
    public Color GetKeyboardTextColor() => _textColor;
    public Color GetKeyboardActionTextColor() => _actionTextColor;

    private void Apply(Color keyText)
    {
        _borderColor = borderColor;
        _fillColor = fillColor;
        _textColor = keyText;
        _actionTextColor = actionTextColor;
        OnKeyBoardColorChange?.Invoke();
    }
}
