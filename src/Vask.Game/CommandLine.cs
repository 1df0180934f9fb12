using System.Globalization;

namespace Vask.Game;

/// <summary>The options of the game's command line.</summary>
public sealed class CommandLine
{
    public string? Screenshot { get; private set; }
    public int? Frames { get; private set; }
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    public TimeSpan TimeOffset { get; private set; }
    public bool Report { get; private set; }
    public bool Help { get; private set; }
    /// <summary>Development: mark the tutorial done in the save, so normal spins can be played at once.</summary>
    public bool SkipTutorial { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>Folder for the screen gallery: one picture of every screen state, then exit.</summary>
    public string? Gallery { get; private set; }
    /// <summary>Only these gallery pictures (by name).</summary>
    public List<string> GalleryOnly { get; } = new();
    /// <summary>Scripted input for screenshots: (frame, "tap", object name), (frame, "key", key name), (frame, "swipe", "down" or "up") or (frame, "type", text).</summary>
    public List<(long frame, string verb, string what)> Script { get; } = new();
    /// <summary>Everything else, for the settings (--Key=value or --Key value).</summary>
    public List<string> Rest { get; } = new();

    public const string Usage = """
        Usage: vask-island [options]

          --screenshot FILE   draw the frames, write a PNG of the window to FILE and exit
          --frames N          run N frames, then exit (with --screenshot: the shot is of frame N; default 60)
          --data-dir DIR      keep the save in DIR instead of the user's data folder
          --seed N            fix the random source, so a run can be repeated
          --time-offset T     shift the local clock, e.g. 90m, 5h, 1d, -2h30m or 1.02:00:00
          --report            print frame timings when the run ends
          --scene NAME        start in the named scene (development)
          --script S          scripted input, e.g. "30:tap PlayButton;90:key Space;95:type Hello;120:swipe down" (frame:verb target)
          --skip-tutorial     development: mark the tutorial done in the save and play normal spins
          --gallery DIR       write a picture of every screen state into DIR (each from a fresh save), then exit
          --only A,B          with --gallery: only the named pictures
          --help              show this text
        Settings can also be given as --Section:Key=value or VASK_Section__Key environment variables.
        """;

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=');
            string name = a;
            if (a.StartsWith("--") && eq > 0) { name = a[..eq]; inline = a[(eq + 1)..]; }
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Length) throw new ArgumentException($"{name} needs a value");
                return args[++i];
            }
            switch (name)
            {
                case "--screenshot": c.Screenshot = Value(); break;
                case "--frames": c.Frames = ParsePositive(name, Value()); break;
                case "--data-dir": c.DataDir = Value(); break;
                case "--seed": c.Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new ArgumentException("--seed needs a whole number"); break;
                case "--time-offset": c.TimeOffset = ParseOffset(Value()); break;
                case "--report": c.Report = true; break;
                case "--scene": c.Scene = Value(); break;
                case "--script": c.Script.AddRange(ParseScript(Value())); break;
                case "--help": case "-h": c.Help = true; break;
                case "--skip-tutorial": c.SkipTutorial = true; break;
                case "--gallery": c.Gallery = Value(); break;
                case "--only": c.GalleryOnly.AddRange(Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); break;
                default:
                    if (!a.StartsWith("--")) throw new ArgumentException($"unknown argument \"{a}\" (see --help)");
                    c.Rest.Add(a);
                    if (inline == null && i + 1 < args.Length && !args[i + 1].StartsWith("--")) c.Rest.Add(args[++i]);
                    break;
            }
        }
        return c;
    }

    private static IEnumerable<(long, string, string)> ParseScript(string text)
    {
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = part.IndexOf(':');
            var words = colon > 0 ? part[(colon + 1)..].Trim().Split(' ', 2, StringSplitOptions.TrimEntries) : Array.Empty<string>();
            if (colon <= 0 || !long.TryParse(part[..colon], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame)
                || words.Length != 2 || words[0] is not ("tap" or "key" or "swipe" or "type"))
                throw new ArgumentException($"--script: cannot read \"{part}\" (want e.g. 30:tap PlayButton)");
            yield return (frame, words[0], words[1]);
        }
    }

    private static int ParsePositive(string name, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new ArgumentException($"{name} needs a positive whole number");

    /// <summary>Reads 90m, 5h, 1d, 45s, -2h30m, or a .NET time span such as 1.02:00:00.</summary>
    public static TimeSpan ParseOffset(string text)
    {
        text = text.Trim();
        if (TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var ts) && text.Contains(':')) return ts;
        bool negative = text.StartsWith('-');
        string body = text.TrimStart('+', '-');
        if (body.Length == 0) throw new ArgumentException("--time-offset needs a value such as 90m, 5h or 1d");
        double total = 0;
        int start = 0;
        for (int i = 0; i < body.Length; i++)
        {
            char ch = char.ToLowerInvariant(body[i]);
            if (char.IsDigit(ch) || ch == '.') continue;
            if (!double.TryParse(body[start..i], NumberStyles.Float, CultureInfo.InvariantCulture, out var n))
                throw new ArgumentException($"--time-offset: cannot read \"{text}\"");
            total += ch switch
            {
                'd' => n * 86400,
                'h' => n * 3600,
                'm' => n * 60,
                's' => n,
                _ => throw new ArgumentException($"--time-offset: unknown unit '{ch}' in \"{text}\""),
            };
            start = i + 1;
        }
        if (start < body.Length)
        {
            if (!double.TryParse(body[start..], NumberStyles.Float, CultureInfo.InvariantCulture, out var secs))
                throw new ArgumentException($"--time-offset: cannot read \"{text}\"");
            total += secs;
        }
        return TimeSpan.FromSeconds(negative ? -total : total);
    }
}
