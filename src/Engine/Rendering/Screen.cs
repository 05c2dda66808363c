using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Rendering;

/// <summary>The size of the drawing surface in pixels, and the part of it safe from notches and bars.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1080;
    public static int Height { get; private set; } = 1920;

    /// <summary>The whole screen unless the platform reports otherwise.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 1080, 1920);

    public static event Action? Resized;

    public static void SetSize(int width, int height) => SetSize(width, height, new Rect(0, 0, width, height));

    public static void SetSize(int width, int height, Rect safeArea)
    {
        if (width == Width && height == Height && safeArea == SafeArea) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea;
        Resized?.Invoke();
    }
}
