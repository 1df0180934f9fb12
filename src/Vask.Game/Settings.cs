using Microsoft.Extensions.Configuration;

namespace Vask.Game;

/// <summary>
/// Build and machine settings: appsettings.json beside the program, the user's settings file in the
/// XDG config folder, VASK_ environment variables, then the command line (later ones win).
/// Every value defaults to empty, which leaves the game fully playable offline.
/// </summary>
public sealed class Settings
{
    /// <summary>The maker's app id: the launch tells the host, and the ad configuration requests carry it.</summary>
    public const string AppIdKey = "AppId";

    /// <summary>The settings outside any section, which the command line takes as --Name=value.</summary>
    public static readonly string[] TopLevelKeys = { AppIdKey };

    public IConfiguration Configuration { get; }

    // Secrets (the mailbox password) are read only from the user's settings file and the environment:
    // never from the command line, whose words other users of the machine can see, nor from the file
    // shipped beside the program.
    private readonly IConfiguration _secrets;

    private Settings(IConfiguration configuration, IConfiguration? secrets = null)
    {
        Configuration = configuration;
        _secrets = secrets ?? configuration;
    }

    public static string UserSettingsFile
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            var root = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config")
                : xdg;
            return Path.Combine(root, "vask-island", "settings.json");
        }
    }

    /// <summary>
    /// Reads every source. A settings file that is not valid JSON is left out, with one line to
    /// <paramref name="problem"/> naming the file and where it breaks; the other sources still count.
    /// </summary>
    public static Settings Load(IEnumerable<string> commandLine, Action<string>? problem = null)
    {
        var builder = new ConfigurationBuilder().SetBasePath(AppContext.BaseDirectory);
        var secrets = new ConfigurationBuilder();
        foreach (string file in new[] { Path.Combine(AppContext.BaseDirectory, "appsettings.json"), UserSettingsFile })
        {
            if (!File.Exists(file)) continue;
            if (JsonProblem(file) is { } why)
            {
                problem?.Invoke($"settings file {file} {why}; starting with the other settings");
                continue;
            }
            builder.AddJsonFile(file, optional: true);
            if (file == UserSettingsFile) secrets.AddJsonFile(file, optional: true);
        }
        builder.AddEnvironmentVariables("VASK_").AddCommandLine(commandLine.ToArray());
        secrets.AddEnvironmentVariables("VASK_");
        try
        {
            return new Settings(builder.Build(), secrets.Build());
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException or IOException)
        {
            // A file that changed under us, or a shape the reader refuses: the environment and the
            // command line still count.
            problem?.Invoke($"settings could not be read ({ex.Message.ReplaceLineEndings(" ")}); starting with the environment and command line only");
            return new Settings(new ConfigurationBuilder().AddEnvironmentVariables("VASK_").AddCommandLine(commandLine.ToArray()).Build(),
                                new ConfigurationBuilder().AddEnvironmentVariables("VASK_").Build());
        }
    }

    // Read as the configuration's own JSON reader reads it: comments and trailing commas allowed,
    // an object at the top.
    private static string? JsonProblem(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            using var doc = System.Text.Json.JsonDocument.Parse(stream, new System.Text.Json.JsonDocumentOptions
            {
                CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            return doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object ? null : "does not hold a JSON object at the top";
        }
        catch (System.Text.Json.JsonException ex)
        {
            return $"is not valid JSON at line {(ex.LineNumber ?? 0) + 1}, column {(ex.BytePositionInLine ?? 0) + 1}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({ex.Message.TrimEnd('.')})";
        }
    }

    public static Settings FromValues(IDictionary<string, string?> values) =>
        new(new ConfigurationBuilder().AddInMemoryCollection(values).Build());

    /// <summary>A setting as text; empty when unset.</summary>
    public string this[string key] => Configuration[key] ?? "";

    /// <summary>A secret setting, from the user's settings file or a VASK_ environment variable only; empty when unset.</summary>
    public string Secret(string key) => _secrets[key] ?? "";
}
