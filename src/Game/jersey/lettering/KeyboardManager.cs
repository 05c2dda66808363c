using Kitroom.Engine;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using EngineInput = Kitroom.Engine.Input.Input;

/// <summary>
/// The on-screen keyboard of the number and name steps: its keys raise <see cref="OnAddLetter"/> with their
/// text and <see cref="OnDeleteLetter"/>, while the keyboard is enabled (a locked font disables it). On the
/// desktop the physical keyboard types the same keys: a typed character counts only when a key of the on-screen
/// keyboard offers it, and Backspace deletes.
/// </summary>
public class KeyboardManager : Component
{
    public event Action<string>? OnAddLetter;
    public event Action? OnDeleteLetter;

    /// <summary>Whether the keys type; this is the keyboard's own switch, not the component's.</summary>
    public new bool Enabled;

    private readonly HashSet<string> m_Offered = new(StringComparer.Ordinal);

    /// <summary>The keyboard of the scene, kept in the current world's slot.</summary>
    public static KeyboardManager? Instance
    {
        get => World.Current.Find<KeyboardManager>() is { IsDestroyed: false } keyboard ? keyboard : null;
        private set => World.Current.Set(value);
    }

    protected override void Start()
    {
        Instance = this;
        Enabled = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A key tells the keyboard the text it types, so the physical keyboard types only what the keys offer.</summary>
    public void Offer(string keyText) => m_Offered.Add(keyText);

    public void AddLetter(string letter)
    {
        if (Enabled) OnAddLetter?.Invoke(letter);
    }

    public void DeleteLetter()
    {
        if (Enabled) OnDeleteLetter?.Invoke();
    }

    protected override void Update()
    {
        if (OnAddLetter == null && OnDeleteLetter == null) return;
        if (EngineInput.GetKeyDown(Key.Backspace)) DeleteLetter();
        var typed = EngineInput.TypedText;
        for (int i = 0; i < typed.Length; i++)
        {
            var letter = typed.Substring(i, 1);
            if (m_Offered.Contains(letter)) AddLetter(letter);
        }
    }
}
