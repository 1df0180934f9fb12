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

    public static Settings Load(IEnumerable<string> commandLine)
    {
        var builder = new ConfigurationBuilder()
            .SetBasePath(AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddJsonFile(UserSettingsFile, optional: true)
            .AddEnvironmentVariables("VASK_")
            .AddCommandLine(commandLine.ToArray());
        var secrets = new ConfigurationBuilder()
            .AddJsonFile(UserSettingsFile, optional: true)
            .AddEnvironmentVariables("VASK_");
        return new Settings(builder.Build(), secrets.Build());
    }

    public static Settings FromValues(IDictionary<string, string?> values) =>
        new(new ConfigurationBuilder().AddInMemoryCollection(values).Build());

    /// <summary>A setting as text; empty when unset.</summary>
    public string this[string key] => Configuration[key] ?? "";

    /// <summary>A secret setting, from the user's settings file or a VASK_ environment variable only; empty when unset.</summary>
    public string Secret(string key) => _secrets[key] ?? "";
}
