using Kitroom.Engine.Rendering;
using Raylib_cs;
using Color = Kitroom.Engine.Mathematics.Color;

namespace Kitroom.Kitroom.Tests;

/// <summary>
/// The raylib window of a display test, open from construction to disposal. The current world's screen takes
/// the window's size when the window opens and at every frame, as the desktop program's does, so a window kept
/// for several tests serves each test's world. <see cref="Frame"/> draws once and returns the picture on
/// screen, top row first as image files store it; the caller unloads it.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public TestWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("raylib could not open a window with OpenGL 3.3");
        Width = width;
        Height = height;
        Screen.SetSize(width, height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>One frame drawn by <paramref name="draw"/>, which gets the window's width and height, over black.</summary>
    public Image Frame(Action<int, int> draw)
    {
        Screen.SetSize(Width, Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        draw(Width, Height);
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>The colour at (x, y) with y counted up from the bottom, as screen points are.</summary>
    public static Color Pixel(Image image, float x, float y)
    {
        var c = Raylib.GetImageColor(image, (int)x, Math.Clamp(image.Height - 1 - (int)y, 0, image.Height - 1));
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }

    /// <summary>The pixel at (x, y), counted from the bottom left, is <paramref name="expected"/> within <paramref name="tolerance"/> of 255 per channel.</summary>
    public static void AssertPixel(Image image, int x, int y, Color expected, string what, int tolerance = 8)
    {
        var c = Pixel(image, x, y);
        bool near = Math.Abs(c.R8 - expected.R8) <= tolerance && Math.Abs(c.G8 - expected.G8) <= tolerance && Math.Abs(c.B8 - expected.B8) <= tolerance;
        Assert.True(near, $"{what}: pixel ({x}, {y}) is ({c.R8}, {c.G8}, {c.B8}), expected ({expected.R8}, {expected.G8}, {expected.B8})");
    }

    public void Dispose() => Raylib.CloseWindow();
}
