using System.Text.Json;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;

/// <summary>
/// The player-editable settings of the installation, kept as <c>settings.json</c> in the data folder.
/// Read once at start; the command line can override any of them for one run without touching the file.
/// Keys and ids of the outside services live here so that none of them is written into the game.
/// </summary>
public sealed class GameSettingsFile
{
    /// <summary>The time endpoint that answers from the device clock instead of the network.</summary>
    public const string DeviceClockEndpoint = "device-clock";

    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    // Smaller than this a portrait screen cannot be laid out; larger is surely a typo.
    private const int MinimumWindowSide = 160;
    private const int MaximumWindowSide = 16384;

    /// <summary>Settings fill a few hundred bytes; a file far larger is not settings, and reading it whole could stall the start.</summary>
    public const long MaximumFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions s_Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>An http(s) URL answered with "dd/MM/yyyy-HH:mm:ss", or <see cref="DeviceClockEndpoint"/>.</summary>
    public string TimeEndpoint { get; set; } = DeviceClockEndpoint;

    /// <summary>The attribution SDK's key: 32 capital letters and digits. Empty leaves attribution unconnected.</summary>
    public string AttributionKey { get; set; } = "";

    public string SocialAppId { get; set; } = "";

    public string SocialClientToken { get; set; } = "";

    /// <summary>When false no advert can load: banners fail and rewarded videos report "unavailable".</summary>
    public bool AdsEnabled { get; set; } = true;

    public int WindowWidth { get; set; } = DefaultWindowWidth;

    public int WindowHeight { get; set; } = DefaultWindowHeight;

    /// <summary>The settings this run uses: the defaults until <see cref="Use"/> is called.</summary>
    public static GameSettingsFile Current
    {
        get => World.Current.Get<GameSettingsFile>();
        private set => World.Current.Set(value);
    }

    /// <summary>Makes <paramref name="settings"/> the ones the platform layers read from now on.</summary>
    public static void Use(GameSettingsFile settings) => Current = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>
    /// Reads the file at <paramref name="path"/>. An absent file is created with the defaults. A file that is
    /// not valid settings is logged, kept beside as <c>.malformed</c> for the player to look at, and replaced
    /// by the defaults. Never throws for a bad file: the game must start whatever the folder holds.
    /// </summary>
    public static GameSettingsFile Load(string path)
    {
        if (!File.Exists(path)) return WriteDefaults(path);
        string text;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaximumFileBytes) return Malformed(path, $"{length} bytes, more than the {MaximumFileBytes} a settings file may have");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Settings could not be read from {0} ({1}); using the defaults.", path, e.Message);
            return new GameSettingsFile();
        }

        GameSettingsFile? read = null;
        string problem = "not a settings object";
        try
        {
            read = JsonSerializer.Deserialize<GameSettingsFile>(text, s_Json);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        if (read == null) return Malformed(path, problem);
        read.Sanitise();
        return read;
    }

    private static GameSettingsFile Malformed(string path, string problem)
    {
        Log.Error("Settings file {0} is malformed ({1}); it is kept as {0}.malformed and replaced by the defaults.", path, problem);
        MoveAside(path);
        return WriteDefaults(path);
    }

    /// <summary>A copy with every given override applied; the file is not changed.</summary>
    public GameSettingsFile WithOverrides(SettingsOverrides overrides)
    {
        ArgumentNullException.ThrowIfNull(overrides);
        var copy = (GameSettingsFile)MemberwiseClone();
        if (overrides.TimeEndpoint != null) copy.TimeEndpoint = overrides.TimeEndpoint;
        if (overrides.AttributionKey != null) copy.AttributionKey = overrides.AttributionKey;
        if (overrides.SocialAppId != null) copy.SocialAppId = overrides.SocialAppId;
        if (overrides.SocialClientToken != null) copy.SocialClientToken = overrides.SocialClientToken;
        if (overrides.AdsEnabled is bool ads) copy.AdsEnabled = ads;
        if (overrides.WindowWidth is int width) copy.WindowWidth = width;
        if (overrides.WindowHeight is int height) copy.WindowHeight = height;
        copy.Sanitise();
        return copy;
    }

    internal string ToJson() => JsonSerializer.Serialize(this, s_Json);

    // A value that cannot be used falls back to its default alone, so one slip does not cost the other settings.
    private void Sanitise()
    {
        if (string.IsNullOrWhiteSpace(TimeEndpoint)) TimeEndpoint = DeviceClockEndpoint;
        // Only web addresses may be asked for the time: anything else in a hand-edited file must not reach a request.
        if (TimeEndpoint != DeviceClockEndpoint && !IsWebAddress(TimeEndpoint))
        {
            Log.Warning("Time endpoint {0} is not an http or https address; using {1}.", TimeEndpoint, DeviceClockEndpoint);
            TimeEndpoint = DeviceClockEndpoint;
        }
        AttributionKey ??= "";
        SocialAppId ??= "";
        SocialClientToken ??= "";
        if (WindowWidth is < MinimumWindowSide or > MaximumWindowSide || WindowHeight is < MinimumWindowSide or > MaximumWindowSide)
        {
            Log.Warning("Window size {0}x{1} is out of range; using {2}x{3}.", WindowWidth, WindowHeight, DefaultWindowWidth, DefaultWindowHeight);
            WindowWidth = DefaultWindowWidth;
            WindowHeight = DefaultWindowHeight;
        }
    }

    private static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static GameSettingsFile WriteDefaults(string path)
    {
        var defaults = new GameSettingsFile();
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, defaults.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Settings could not be written to {0} ({1}); using the defaults.", path, e.Message);
        }
        return defaults;
    }

    private static void MoveAside(string path)
    {
        try
        {
            File.Move(path, path + ".malformed", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Malformed settings could not be kept aside ({0}).", e.Message);
        }
    }
}
