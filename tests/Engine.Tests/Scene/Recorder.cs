using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Scene;

/// <summary>A component that writes each hook it receives to its world's journal.</summary>
public class Recorder : Component
{
    public static List<string> Journal => World.Current.Get<Shared>().Journal;

    /// <summary>The label the next recorder takes, so that even its Awake is labelled.</summary>
    public static string NextLabel
    {
        get => World.Current.Get<Shared>().NextLabel;
        set => World.Current.Get<Shared>().NextLabel = value;
    }

    public string Label = NextLabel;

    protected internal override void Awake() => Journal.Add(Label + ".Awake");
    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");
    protected internal override void Start() => Journal.Add(Label + ".Start");
    protected internal override void Update() => Journal.Add(Label + ".Update");
    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");
    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    private sealed class Shared
    {
        public readonly List<string> Journal = new();
        public string NextLabel = "";
    }
}
