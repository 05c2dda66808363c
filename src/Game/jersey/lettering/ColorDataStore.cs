using Kitroom.Engine;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

/// <summary>
/// The colours of the keyboard's keys: the normal scheme, and the locked one in which the key letters dim
/// while the font shown is locked. Every key follows <see cref="OnKeyBoardColorChange"/>.
/// </summary>
public class ColorDataStore : Component
{
    /// <summary>Raised after each change of the scheme; it outlives the scene, so keys stop listening when removed.</summary>
    public static event Action? OnKeyBoardColorChange
    {
        add => Scheme.Current.Changed += value;
        remove => Scheme.Current.Changed -= value;
    }

    public Color borderColor = Color.White;
    public Color fillColor = Color.White;
    public Color textColor = Color.Black;
    public Color actionTextColor = Color.Black;
    public Color lockedKeyColor = Color.Black;

    public static ColorDataStore? Instance => Scheme.Current.Store is { IsDestroyed: false } store ? store : null;
    public static Color _borderColor => Scheme.Current.Border;
    public static Color _fillColor => Scheme.Current.Fill;
    public static Color _textColor => Scheme.Current.Text;
    public static Color _actionTextColor => Scheme.Current.ActionText;

    protected override void Awake()
    {
        Scheme.Current.Store = this;
        SetColor();
    }

    protected override void OnDestroy()
    {
        if (Scheme.Current.Store == this) Scheme.Current.Store = null;
    }

    public void SetColor() => Apply(textColor);

    public void SetColorLocked() => Apply(lockedKeyColor);

    public Color GetKeyboardBorderColor() => _borderColor;
    public Color GetKeyboardFillColor() => _fillColor;
    public Color GetKeyboardTextColor() => _textColor;
    public Color GetKeyboardActionTextColor() => _actionTextColor;

    private void Apply(Color keyText)
    {
        var scheme = Scheme.Current;
        scheme.Border = borderColor;
        scheme.Fill = fillColor;
        scheme.Text = keyText;
        scheme.ActionText = actionTextColor;
        scheme.Changed?.Invoke();
    }

    /// <summary>One world's keyboard colours: they outlive the scene, as the keyboard's scheme does.</summary>
    private sealed class Scheme
    {
        public ColorDataStore? Store;
        public Color Border = Color.White;
        public Color Fill = Color.White;
        public Color Text = Color.Black;
        public Color ActionText = Color.Black;
        public Action? Changed;

        public static Scheme Current => World.Current.Get<Scheme>();
    }
}
