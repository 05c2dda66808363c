using System.Buffers.Binary;
using System.Security.Cryptography;
using Kitroom.Engine.Diagnostics;

namespace Kitroom.Content.Caching;

/// <summary>
/// Files the game could make again but would rather not make at every start: drawn pictures, generated meshes.
/// Each entry is one file in a folder named after the version of the code and fonts that made it, so a new
/// build never reads what an old one kept. An entry that is missing, cut short or changed on disk reads as
/// absent, and its maker makes it again. The cache never stops the game: when its folder cannot be made or
/// written, nothing more is kept, everything is made in memory, and one log line says so.
/// <para>
/// Entry file: "KRC1", the payload's length (int32, little-endian), the payload's SHA-256, the payload. Entries
/// are written to a temporary file and renamed, so a reader sees a whole entry or none.
/// </para>
/// </summary>
public sealed class ContentCache
{
    public const string FolderName = "cache";
    public const string EntryExtension = ".bin";

    private const int HeaderSize = 4 + 4 + 32;
    private static ReadOnlySpan<byte> Magic => "KRC1"u8;

    private readonly string? m_Folder;
    private int m_Unwritable;

    private ContentCache(string? folder, bool writable)
    {
        m_Folder = folder;
        m_Unwritable = writable ? 0 : 1;
    }

    /// <summary>Keeps nothing: everything is made in memory. Tests and tools that have no data folder use it.</summary>
    public static ContentCache None { get; } = new(null, writable: false);

    /// <summary>The folder of this version's entries; null for <see cref="None"/>.</summary>
    public string? Folder => m_Folder;

    /// <summary>Whether entries are still being kept; false once the folder turned out not to be writable.</summary>
    public bool IsWritable => Volatile.Read(ref m_Unwritable) == 0;

    /// <summary>
    /// The cache of <paramref name="version"/> under the data folder's "cache" folder. Never throws: a folder that
    /// cannot be made gives a cache that keeps nothing, after one log line.
    /// </summary>
    public static ContentCache Open(string dataFolder, string version)
    {
        var folder = Path.Combine(dataFolder, FolderName, version);
        try
        {
            Directory.CreateDirectory(folder);
            return new ContentCache(folder, writable: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var cache = new ContentCache(folder, writable: true);
            cache.GiveUpWriting(e);
            return cache;
        }
    }

    public bool Contains(string name) => m_Folder != null && File.Exists(PathOf(name));

    /// <summary>The payload of an entry; false when there is none or what is on disk is not a whole, unchanged entry.</summary>
    public bool TryRead(string name, out ArraySegment<byte> payload)
    {
        payload = default;
        if (m_Folder == null) return false;
        byte[] data;
        try
        {
            var path = PathOf(name);
            if (!File.Exists(path)) return false;
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (!IsWhole(data))
        {
            Log.Warning("The cached {0} is damaged; it is made again", name);
            return false;
        }
        payload = new ArraySegment<byte>(data, HeaderSize, data.Length - HeaderSize);
        return true;
    }

    /// <summary>Keeps an entry, replacing any older one of that name. Failing to write only means it is not kept.</summary>
    public void Write(string name, ReadOnlySpan<byte> payload)
    {
        if (m_Folder == null || !IsWritable) return;
        var path = PathOf(name);
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], payload.Length);
                SHA256.HashData(payload, header[8..]);
                file.Write(header);
                file.Write(payload);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            GiveUpWriting(e);
        }
    }

    /// <summary>
    /// Removes the folders that earlier versions kept beside this one, which would never be read again, and the
    /// half-written entries of a run that was killed while writing.
    /// </summary>
    public void RemoveLeftovers()
    {
        if (m_Folder == null || !IsWritable) return;
        try
        {
            var root = Path.GetDirectoryName(m_Folder)!;
            foreach (var other in Directory.EnumerateDirectories(root))
                if (ContentVersion.LooksLikeOne(Path.GetFileName(other)) && !string.Equals(other, m_Folder, StringComparison.Ordinal))
                    Directory.Delete(other, recursive: true);
            // Older than any write of this run could be.
            var before = DateTime.UtcNow - TimeSpan.FromMinutes(10);
            foreach (var temporary in Directory.EnumerateFiles(m_Folder, "*.tmp"))
                if (File.GetLastWriteTimeUtc(temporary) < before) File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not remove old cached content: {0}", e.Message);
        }
    }

    private string PathOf(string name) => Path.Combine(m_Folder!, name + EntryExtension);

    private static bool IsWhole(byte[] data)
    {
        if (data.Length < HeaderSize || !data.AsSpan(0, 4).SequenceEqual(Magic)) return false;
        int length = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4));
        if (length != data.Length - HeaderSize) return false;
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(data.AsSpan(HeaderSize), hash);
        return hash.SequenceEqual(data.AsSpan(8, 32));
    }

    private void GiveUpWriting(Exception e)
    {
        if (Interlocked.Exchange(ref m_Unwritable, 1) == 0)
            Log.Warning("Cannot keep drawn pictures and models in {0} ({1}); they are made in memory at every start", m_Folder, e.Message);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
