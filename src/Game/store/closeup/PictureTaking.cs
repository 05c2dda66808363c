using Kitroom.Engine.Rendering;

/// <summary>
/// The pictures of one jersey being taken for export: the sides wanted, the picture target the close-up camera
/// draws them into, and the pixels kept of each; then the PNG files, written on any thread.
/// </summary>
internal sealed class PictureTaking(int jerseyId, float playerAngle, RenderTexture target)
{
    /// <summary>The sides pictured, in order, with the turntable angle that shows each to the camera.</summary>
    public static readonly (string Name, float Angle)[] Sides = [("front", 0f), ("back", 180f)];

    public int JerseyId { get; } = jerseyId;
    public float PlayerAngle { get; } = playerAngle;
    public RenderTexture Target { get; } = target;

    /// <summary>The version of the target's pixels before the picture asked for was drawn.</summary>
    public int SeenVersion { get; set; }

    public int FramesWaited { get; set; }

    public List<byte[]> Pictures { get; } = [];

    /// <summary>A copy of the pixels drawn, bottom row first.</summary>
    public void Keep(Texture2D drawn) => Pictures.Add(drawn.RawPixels.ToArray());

    /// <summary>Writes one PNG per side into <paramref name="folder"/>; returns the sentence that tells the player where.</summary>
    public static string Write(PictureTaking taking, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        for (int i = 0; i < Sides.Length; i++)
        {
            var picture = new Texture2D(taking.Target.Width, taking.Target.Height);
            taking.Pictures[i].CopyTo(picture.RawPixels);
            string path = Path.Combine(folder, $"jersey-{taking.JerseyId}-{Sides[i].Name}.png");
            File.WriteAllBytes(path, picture.EncodeToPNG());
            written.Add(path);
        }
        return "Saved to " + string.Join(" and ", written);
    }
}
