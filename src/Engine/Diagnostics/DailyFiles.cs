using System.Globalization;

namespace Kitroom.Engine.Diagnostics;

/// <summary>
/// Files named by day (<c>prefix + yyyyMMdd + suffix</c>) in one folder, of which only the latest few are
/// kept, so that a game played for years does not fill the disk with its logs. Files of any other name are
/// left alone.
/// </summary>
public static class DailyFiles
{
    /// <summary>Days of files kept: the newest this many days that have a file.</summary>
    public const int KeptDays = 14;

    public static string Name(string prefix, DateOnly day, string suffix) =>
        prefix + day.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + suffix;

    /// <summary>
    /// Deletes the files of <paramref name="folder"/> older than the newest <paramref name="keep"/>; returns
    /// how many went. A file that cannot be deleted stays, to be tried again next time.
    /// </summary>
    public static int Prune(string folder, string prefix, string suffix, int keep = KeptDays)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, prefix + "*" + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        var dated = new List<(DateOnly Day, string Path)>();
        foreach (var path in files)
        {
            string name = Path.GetFileName(path);
            if (name.Length != prefix.Length + 8 + suffix.Length) continue;
            if (DateOnly.TryParseExact(name.AsSpan(prefix.Length, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                dated.Add((day, path));
        }
        dated.Sort(static (a, b) => b.Day.CompareTo(a.Day));
        int deleted = 0;
        for (int i = keep; i < dated.Count; i++)
        {
            try
            {
                File.Delete(dated[i].Path);
                deleted++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Still in use or protected: the next day's pruning tries again.
            }
        }
        return deleted;
    }
}
