using System.Numerics;
using Kitroom.Engine;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace BrannicLibrary.Helpers;

/// <summary>
/// Keeps a canvas's "SafeArea" child inside the screen's safe area, and tells the game when the screen turns
/// (phones) or changes size (desktop windows). The first helper created watches the screen for all of them.
/// What the helpers share is the current world's.
/// </summary>
public sealed class CanvasHelper : Component
{
    public const string SafeAreaName = "SafeArea";

    public static event Action? onOrientationChange { add => Shared.Current.OrientationChange += value; remove => Shared.Current.OrientationChange -= value; }
    public static event Action? onResolutionChange { add => Shared.Current.ResolutionChange += value; remove => Shared.Current.ResolutionChange -= value; }

    /// <summary>Every live helper, in creation order.</summary>
    public static List<CanvasHelper> helpers => Shared.Current.Helpers;

    public static bool screenChangeVarsInitialized { get => Shared.Current.Initialized; set => Shared.Current.Initialized = value; }
    public static ScreenOrientation lastOrientation { get => Shared.Current.LastOrientation; set => Shared.Current.LastOrientation = value; }
    public static Vector2 lastResolution { get => Shared.Current.LastResolution; set => Shared.Current.LastResolution = value; }
    public static Vector2 lastSafeArea { get => Shared.Current.LastSafeArea; set => Shared.Current.LastSafeArea = value; }

    /// <summary>
    /// Whether the screen can turn and has notches, as a phone's does: the helper then follows the orientation
    /// and the safe area; otherwise it follows the window's size. The desktop program is not one.
    /// </summary>
    public static bool IsMobilePlatform { get => Shared.Current.IsMobilePlatform; set => Shared.Current.IsMobilePlatform = value; }

    public static bool isLandscape { get => Shared.Current.IsLandscape; private set => Shared.Current.IsLandscape = value; }

    public Canvas? canvas;
    public RectTransform? canvasRect;
    public RectTransform? safeAreaTransform;

    /// <summary>The size of the first helper's canvas rectangle.</summary>
    public static Vector2 GetCanvasSize() => helpers[0].canvasRect!.Size;

    /// <summary>The size of the first "SafeArea" child among the helpers; the canvas size when none has one.</summary>
    public static Vector2 GetSafeAreaSize()
    {
        foreach (var helper in helpers)
            if (helper.safeAreaTransform != null) return helper.safeAreaTransform.Size;
        return GetCanvasSize();
    }

    /// <summary>Anchors the "SafeArea" child to the screen's safe area, as fractions of the canvas's pixels.</summary>
    public void ApplySafeArea()
    {
        if (safeAreaTransform == null) return;
        var safe = Screen.SafeArea;
        var pixels = Canvas.PixelRect;
        safeAreaTransform.AnchorMin = new Vector2(safe.X / pixels.Width, safe.Y / pixels.Height);
        safeAreaTransform.AnchorMax = new Vector2((safe.X + safe.Width) / pixels.Width, (safe.Y + safe.Height) / pixels.Height);
    }

    protected override void Awake()
    {
        if (!helpers.Contains(this)) helpers.Add(this);
        canvas = GetComponent<Canvas>();
        canvasRect = RectTransform;
        safeAreaTransform = Transform.Find(SafeAreaName) as RectTransform;
        if (screenChangeVarsInitialized) return;
        lastOrientation = CurrentOrientation;
        lastResolution = ScreenSize;
        lastSafeArea = SafeAreaSize;
        screenChangeVarsInitialized = true;
    }

    protected override void Start() => ApplySafeArea();

    protected override void Update()
    {
        if (helpers.Count == 0 || helpers[0] != this) return;
        if (IsMobilePlatform)
        {
            if (CurrentOrientation != lastOrientation) OrientationChanged();
            if (Vector2.DistanceSquared(SafeAreaSize, lastSafeArea) >= 1e-10f) SafeAreaChanged();
        }
        else
        {
            ResolutionChanged();
        }
    }

    protected override void OnDestroy() => helpers.Remove(this);

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    private static Vector2 SafeAreaSize => Screen.SafeArea.Size;

    // The engine knows the screen's shape, not how the device is held: wider than tall reads as turned left.
    private static ScreenOrientation CurrentOrientation =>
        Screen.Width > Screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    private static void OrientationChanged()
    {
        lastOrientation = CurrentOrientation;
        lastResolution = ScreenSize;
        isLandscape = lastOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        Shared.Current.OrientationChange?.Invoke();
    }

    private static void ResolutionChanged()
    {
        if (ScreenSize == lastResolution) return;
        lastResolution = ScreenSize;
        isLandscape = Screen.Width > Screen.Height;
        Shared.Current.ResolutionChange?.Invoke();
    }

    private static void SafeAreaChanged()
    {
        if (SafeAreaSize == lastSafeArea) return;
        lastSafeArea = SafeAreaSize;
        foreach (var helper in helpers) helper.ApplySafeArea();
    }

    private sealed class Shared
    {
        public readonly List<CanvasHelper> Helpers = [];
        public Action? OrientationChange;
        public Action? ResolutionChange;
        public bool Initialized;
        public ScreenOrientation LastOrientation = ScreenOrientation.Portrait;
        public Vector2 LastResolution;
        public Vector2 LastSafeArea;
        public bool IsMobilePlatform;
        public bool IsLandscape;

        public static Shared Current => World.Current.Get<Shared>();
    }
}
