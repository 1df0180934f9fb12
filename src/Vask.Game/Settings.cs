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

    private Settings(IConfiguration configuration) => Configuration = configuration;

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
        return new Settings(builder.Build());
    }

    public static Settings FromValues(IDictionary<string, string?> values) =>
        new(new ConfigurationBuilder().AddInMemoryCollection(values).Build());

    /// <summary>A setting as text; empty when unset.</summary>
    public string this[string key] => Configuration[key] ?? "";
}
