using Microsoft.Data.Sqlite;

namespace Kitroom.Kitroom.Tests.Screens;

/// <summary>A save written into a data folder before the program starts, in the store's own file format.</summary>
internal static class SavedGame
{
    /// <summary>Consent given, the first level played, <paramref name="levelCounter"/> levels done, a few coins.</summary>
    public static void Write(string dataDir, int levelCounter, float money)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataDir, "prefs.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER NOT NULL, value NOT NULL);" +
            "INSERT INTO prefs VALUES ('IsCompliant', 0, 1), ('FirstTime', 0, 0), ('LevelCounter', 0, $level), ('Money', 1, $money);";
        command.Parameters.AddWithValue("$level", levelCounter);
        command.Parameters.AddWithValue("$money", money);
        command.ExecuteNonQuery();
    }
}
