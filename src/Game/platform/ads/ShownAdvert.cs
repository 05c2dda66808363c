/// <summary>The full-screen advert on screen: its countdown runs in real time, and closing it reports once.</summary>
public sealed class ShownAdvert
{
    internal ShownAdvert(AdvertKind kind, string placement, string argString, int argInt, Action<string, string, int> callback, float seconds)
    {
        Kind = kind;
        Placement = placement;
        ArgString = argString;
        ArgInt = argInt;
        Callback = callback;
        SecondsLeft = seconds;
    }

    public AdvertKind Kind { get; }
    public string Placement { get; }
    public string ArgString { get; }
    public int ArgInt { get; }
    public float SecondsLeft { get; internal set; }

    /// <summary>Watched to the end: closing it now reports "success".</summary>
    public bool IsFinished => SecondsLeft <= 0f;

    internal Action<string, string, int> Callback { get; }
}
