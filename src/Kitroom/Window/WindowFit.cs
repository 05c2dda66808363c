namespace Kitroom.Desktop.Window;

/// <summary>The size a window takes on a screen: the one asked for, shrunk to fit the screen with its shape kept.</summary>
internal static class WindowFit
{
    public static (int Width, int Height) Within(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return (width, height);
        double scale = Math.Min((double)screenWidth / width, (double)screenHeight / height);
        return (Math.Max(1, (int)Math.Floor(width * scale)), Math.Max(1, (int)Math.Floor(height * scale)));
    }
}
