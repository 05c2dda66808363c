using Kitroom.Engine.Rendering;

/// <summary>
/// The part of storing a finished jersey that runs off the main thread: the copied maps are JPEG-encoded in
/// parallel, turned into Base64 and the record's text is written. It touches nothing but its own copies.
/// </summary>
internal static class JerseyRecordEncoder
{
    /// <summary>The stored text, the JPEG size of each map (0 for none) and what went wrong with a map, if anything.</summary>
    public sealed record Result(string Json, int[] JpegBytes, string?[] Failures);

    /// <summary>Starts the work; it owns <paramref name="maps"/> and disposes them.</summary>
    public static Task<Result> Start(JerseyCollectionObject record, PixelSnapshot?[] maps) => Task.Run(() => Encode(record, maps));

    /// <summary>The same work on the calling thread.</summary>
    public static Result Encode(JerseyCollectionObject record, PixelSnapshot?[] maps)
    {
        var sizes = new int[maps.Length];
        var failures = new string?[maps.Length];
        var texts = new string[maps.Length];
        try
        {
            Parallel.For(0, maps.Length, i =>
            {
                texts[i] = "";
                if (maps[i] is not { } map) return;
                try
                {
                    byte[] jpeg = map.EncodeToJPG(TextureExtensions.JpegQuality);
                    sizes[i] = jpeg.Length;
                    texts[i] = Convert.ToBase64String(jpeg);
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException or OutOfMemoryException)
                {
                    failures[i] = e.Message;
                }
            });
        }
        finally
        {
            foreach (var map in maps) map?.Dispose();
        }
        for (int i = 0; i < texts.Length; i++) record.SetMap(i, texts[i]);
        return new Result(JerseyRecordJson.Write(record), sizes, failures);
    }
}
