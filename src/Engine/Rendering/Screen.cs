using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>The size of the drawing surface in pixels, and the part of it safe from notches and bars (the current world's).</summary>
public static class Screen
{
    public static int Width => Current.Width;
    public static int Height => Current.Height;

    /// <summary>The whole screen unless the platform reports otherwise.</summary>
    public static Rect SafeArea => Current.SafeArea;

    public static event Action? Resized
    {
        add => Current.Resized += value;
        remove => Current.Resized -= value;
    }

    private static Surface Current => World.Current.Get<Surface>();

    public static void SetSize(int width, int height) => SetSize(width, height, new Rect(0, 0, width, height));

    public static void SetSize(int width, int height, Rect safeArea)
    {
        var surface = Current;
        if (width == surface.Width && height == surface.Height && safeArea == surface.SafeArea) return;
        surface.Width = Math.Max(1, width);
        surface.Height = Math.Max(1, height);
        surface.SafeArea = safeArea;
        surface.Resized?.Invoke();
    }

    private sealed class Surface
    {
        public int Width = 1080;
        public int Height = 1920;
        public Rect SafeArea = new(0, 0, 1080, 1920);
        public Action? Resized;
    }
}
