using Kitroom.Engine.Text;

/// <summary>A 3D label that keeps to its place: drawn at its own size, or smaller when its text would run wider.</summary>
public static class TextMeshFit
{
    /// <summary>Sets <paramref name="text"/> back to <paramref name="size"/>, then shrinks it to <paramref name="maxWidth"/> in its own units; 0: any width.</summary>
    public static void Fit(TextMesh text, float size, float maxWidth)
    {
        text.CharacterSize = size;
        if (maxWidth <= 0f || text.Font == null || text.Text.Length == 0) return;
        float width = TextRenderer.Measure(text.Text, text.Font, text.FontSize).Width * size / text.FontSize;
        if (width > maxWidth) text.CharacterSize = size * maxWidth / width;
    }
}
