using System.Reflection;
using System.Text.Json;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

/// <summary>
/// Keeps objects as files under the data folder, in "Scriptables": each file holds the object's JSON text,
/// itself written as one JSON string. Loading overwrites the fields of an existing object. The game's own
/// flows keep everything in the store instead.
/// </summary>
public class IOManager : ComponentSingleton<IOManager>
{
    private const string FolderName = "Scriptables";
    private const string MissingSave = "Le nom de sauvegarde n'existe pas";

    /// <summary>The data folder; when empty, the run's (see <see cref="DataFolder.Current"/>).</summary>
    public string persistentDataPath = "";

    private string Folder => Path.Combine(persistentDataPath.Length > 0 ? persistentDataPath : DataFolder.Current, FolderName);

    public void CheckDirectory(string saveName)
    {
        if (!IsSaveDirectory(saveName)) Directory.CreateDirectory(Folder);
    }

    public bool IsSaveDirectory(string saveName) => Directory.Exists(Folder);

    public void Save<T>(string saveName, T scriptable) where T : class
    {
        if (FileOf(saveName) is not { } file) return;
        CheckDirectory(saveName);
        string json = JsonSerializer.Serialize(scriptable, scriptable.GetType(), StoredJson.Options);
        File.WriteAllText(file, JsonSerializer.Serialize(json));
    }

    /// <summary>Overwrites the fields of <paramref name="scriptable"/> that the file names; the others keep their values.</summary>
    public void Load<T>(string saveName, T scriptable) where T : class
    {
        if (FileOf(saveName) is not { } file) return;
        CheckDirectory(saveName);
        if (!File.Exists(file))
        {
            Log.Warning(MissingSave);
            return;
        }
        try
        {
            string json = JsonSerializer.Deserialize<string>(File.ReadAllText(file)) ?? "";
            Overwrite(scriptable, json);
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Log.Warning("Save {0} cannot be read ({1}); nothing loaded", saveName, e.Message);
        }
    }

    public void Delete(string saveName)
    {
        if (FileOf(saveName) is not { } file) return;
        if (File.Exists(file)) File.Delete(file);
        else Log.Warning(MissingSave);
    }

    /// <summary>
    /// The file of a save name, or null (logged) for a name that would reach outside the folder: the name
    /// becomes part of a path, so it must be a plain file name.
    /// </summary>
    private string? FileOf(string saveName)
    {
        if (string.IsNullOrWhiteSpace(saveName) || saveName is "." or ".." || saveName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || saveName.Contains('/') || saveName.Contains('\\'))
        {
            Log.Error("Save name '{0}' is not a plain file name", saveName);
            return null;
        }
        return Path.Combine(Folder, saveName);
    }

    private static void Overwrite(object target, string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
        var type = target.GetType();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (type.GetField(member.Name, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false } field)
                field.SetValue(target, member.Value.Deserialize(field.FieldType, StoredJson.Options));
            else if (type.GetProperty(member.Name, BindingFlags.Public | BindingFlags.Instance) is { CanWrite: true } property)
                property.SetValue(target, member.Value.Deserialize(property.PropertyType, StoredJson.Options));
        }
    }
}
