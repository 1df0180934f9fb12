/*
 * Turns the game's argument array into typed options, and holds the help text and the readers for
 * script coordinates and clock offsets. Parse walks the arguments once, fills a single instance,
 * and throws ArgumentException at the first one it cannot accept. Names outside its switch are
 * kept in Rest when they look like settings, and are otherwise refused with the nearest option as
 * a hint. Script entries are checked during parsing but stored as text, so TryPoint and TrySwipe
 * are public for turning that text into coordinates. ClockProblem is a separate check that Parse
 * does not make, because it needs the current time.
 */
using System.Globalization;

namespace Vask.Game;

/// <summary>The options of the game's command line.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// The nullable options stay null when they are not given, which differs from an empty value:
    /// "--scene=" stores an empty string. Paths and scene names are kept as typed, without a check
    /// here.
    /// </summary>
    public string? Screenshot { get; private set; }
    public int? Frames { get; private set; }
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>
    /// Zero when the option is absent, so "not given" and "0s" cannot be told apart.
    /// </summary>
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
    /// <summary>Scripted input for screenshots: (frame, verb, what); see <see cref="ScriptVerbs"/>.</summary>
    public List<(long frame, string verb, string what)> Script { get; } = new();
    /// <summary>Everything else, for the settings (--Key=value or --Key value).</summary>
    public List<string> Rest { get; } = new();

    /// <summary>The verbs of <c>--script</c>, with what each takes.</summary>
    public static readonly (string verb, string takes, string does)[] ScriptVerbs =
    {
        ("tap", "NAME | NAME/child/path", "tap the centre of the shown object of that name (or at that path under it)"),
        ("key", "KEY", "press a key: Space (spin), Escape (back), Enter, a letter or digit, F1-F12, arrows"),
        ("point", "X,Y", "tap the canvas at X,Y (1080 x 1920 canvas units, origin at the centre, y up)"),
        ("swipe", "X1,Y1 X2,Y2 | up | down | left | right", "drag from one point to the other over 12 frames"),
        ("type", "TEXT", "type the text into the focused field"),
    };

    /// <summary>The options the game itself reads; any other --name must be a setting (--Section:Key=value).</summary>
    public static readonly string[] Options =
        { "--screenshot", "--frames", "--data-dir", "--seed", "--time-offset", "--report", "--scene", "--script", "--skip-tutorial", "--gallery", "--only", "--help" };

    /// <summary>The whole help text, with the scenes that <c>--scene</c> takes.</summary>
    public static string HelpText(IEnumerable<string> scenes)
    {
        var text = new System.Text.StringBuilder(Usage);
        // The raw string in Usage ends without a line break, so this finishes its last line before
        // the scene list starts.
        text.AppendLine();
        // A name with a space is shown in quotes, the way it has to be typed in a shell to stay
        // one argument.
        text.AppendLine("Scenes for --scene: " + string.Join(", ", scenes.Select(n => n.Contains(' ') ? $"\"{n}\"" : n)));
        text.AppendLine("Verbs for --script (frame:verb what, separated by ';'):");
        foreach (var (verb, takes, does) in ScriptVerbs) text.AppendLine($"  {verb + " " + takes,-46} {does}");
        text.AppendLine("  e.g. --script \"320:tap PlayButton;400:key Space;700:swipe up;760:point 0,-600\"");
        text.AppendLine("Exit codes: 0 done, 1 the screenshot was not written, 2 no display, 3 the save is in use,");
        text.Append("  64 a bad option or value, 74 the save cannot be used.");
        return text.ToString();
    }

    /// <summary>
    /// The default of 60 frames is only told here: Parse leaves Frames null when the option is
    /// missing. A new option needs its line here, its case in Parse and its entry in Options.
    /// </summary>
    public const string Usage = """
        Usage: vask-island [options]

          --screenshot FILE   draw the frames, write a PNG of the window to FILE and exit
          --frames N          run N frames, then exit (with --screenshot: the shot is of frame N; default 60)
          --data-dir DIR      keep the save in DIR instead of the user's data folder
          --seed N            fix the random source, so a run can be repeated
          --time-offset T     shift the local clock, e.g. 90m, 5h, 1d, -2h30m or 1.02:00:00
          --report            print frame timings when the run ends
          --scene NAME        start in the named scene (development)
          --script S          scripted input, e.g. "30:tap PlayButton;90:key Space;95:type Hello" (frame:verb what; verbs below)
          --skip-tutorial     development: mark the tutorial done in the save and play normal spins
          --gallery DIR       write a picture of every screen state into DIR (each from a fresh save), then exit
          --only A,B          with --gallery: only the named pictures
          --help              show this text
        Settings can also be given as --Section:Key=value or VASK_Section__Key environment variables.
        "vask-island simulate --help" tells of the economy simulator.
        """;

    /// <summary>
    /// A repeated option with a single value keeps the last one, while --script, --only and
    /// settings add up. Combinations are not checked, so --only without --gallery is accepted.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=');
            string name = a;
            // The split is at the first '=', so a value may itself contain '='. For
            // "--Ads:Server=a=b" the name is "--Ads:Server" and the value "a=b".
            if (a.StartsWith("--") && eq > 0) { name = a[..eq]; inline = a[(eq + 1)..]; }
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Length) throw new ArgumentException($"{name} needs a value");
                // This moves the loop's own counter, so the loop does not read the value again as
                // an option. The argument is taken even if it starts with a dash, which is what
                // lets "--time-offset -2h30m" work.
                return args[++i];
            }
            // Options is not consulted here; it only feeds the hint for a misspelt name.
            switch (name)
            {
                case "--screenshot": c.Screenshot = Value(); break;
                case "--frames": c.Frames = ParsePositive(name, Value()); break;
                case "--data-dir": c.DataDir = Value(); break;
                case "--seed": c.Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new ArgumentException("--seed needs a whole number"); break;
                case "--time-offset": c.TimeOffset = ParseOffset(Value()); break;
                case "--report": c.Report = true; break;
                case "--scene": c.Scene = Value(); break;
                // ParseScript is an iterator and does nothing until enumerated. AddRange runs it
                // to the end, so a bad entry is reported while the command line is being read.
                case "--script": c.Script.AddRange(ParseScript(Value())); break;
                // Parsing goes on after this, so a bad argument later in the line still throws
                // even when help was asked for.
                case "--help": case "-h": c.Help = true; break;
                case "--skip-tutorial": c.SkipTutorial = true; break;
                case "--gallery": c.Gallery = Value(); break;
                case "--only": c.GalleryOnly.AddRange(Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); break;
                default:
                    if (!a.StartsWith("--")) throw new ArgumentException($"unknown argument \"{a}\" (see --help)");
                    if (!IsSetting(name[2..])) throw new ArgumentException(UnknownOption(name));
                    c.Rest.Add(a);
                    // A setting may take its value from the next argument, but only if that does
                    // not start with "--". "--AppId 5" adds two entries, while "--AppId --report"
                    // adds one and leaves --report to the switch. A value that starts with "--"
                    // has to be joined with '='.
                    if (inline == null && i + 1 < args.Length && !args[i + 1].StartsWith("--")) c.Rest.Add(args[++i]);
                    break;
            }
        }
        return c;
    }

    // A setting names a section (Ads:Server) or one of the top-level settings (AppId).
    private static bool IsSetting(string name) =>
        name.Contains(':') || name.Contains("__") || Settings.TopLevelKeys.Contains(name, StringComparer.OrdinalIgnoreCase);

    private static string UnknownOption(string name)
    {
        // Up to two edits count as a typing slip: "--frame" is one edit from "--frames". The sort
        // is stable, so a tie goes to the option listed first, and with none near enough the
        // result is null. Case counts as an edit.
        string? near = Options.Select(o => (o, d: Distance(o, name))).Where(x => x.d <= 2).OrderBy(x => x.d).Select(x => x.o).FirstOrDefault();
        return near != null ? $"unknown option {name}: did you mean {near}? (see --help)" : $"unknown option {name} (see --help)";
    }

    private static int Distance(string a, string b)
    {
        // Levenshtein distance: d[i, j] is the fewest insertions, deletions and substitutions that
        // turn the first i characters of a into the first j of b. The first column and row are the
        // cases with an empty side, and each other cell needs its left, upper and diagonal
        // neighbours filled before it.
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
            for (int j = 1; j <= b.Length; j++)
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
        return d[a.Length, b.Length];
    }

    private static IEnumerable<(long, string, string)> ParseScript(string text)
    {
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = part.IndexOf(':');
            // Only the first colon and the first space after it separate, so the last piece keeps
            // its own: "95:type Hello: you" gives frame 95, "type" and "Hello: you". A ';' always
            // ends the entry, so typed text cannot contain one.
            var words = colon > 0 ? part[(colon + 1)..].Trim().Split(' ', 2, StringSplitOptions.TrimEntries) : Array.Empty<string>();
            // The order of the tests matters: the colon is checked before the text is sliced at
            // it, and the word count before words[0] is read. Frames count from 1, and a verb
            // without its argument is refused.
            if (colon <= 0 || !long.TryParse(part[..colon], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1
                || words.Length != 2 || !ScriptVerbs.Any(v => v.verb == words[0]))
                throw new ArgumentException($"--script: cannot read \"{part}\" (want frame:verb what, e.g. 30:tap PlayButton; verbs: {string.Join(", ", ScriptVerbs.Select(v => v.verb))})");
            string what = words[1];
            // Coordinates are only tried here, to refuse bad ones early; the results are dropped
            // and the text is passed on. Arguments of the other verbs go through unread.
            bool readable = words[0] switch
            {
                "point" => TryPoint(what, out _),
                "swipe" => TrySwipe(what, out _, out _),
                _ => true,
            };
            if (!readable) throw new ArgumentException($"--script: cannot read \"{part}\" ({words[0]} takes {ScriptVerbs.First(v => v.verb == words[0]).takes})");
            yield return (frame, words[0], what);
        }
    }

    /// <summary>"X,Y" in canvas units.</summary>
    public static bool TryPoint(string text, out System.Numerics.Vector2 point)
    {
        point = default;
        var xy = text.Split(',', StringSplitOptions.TrimEntries);
        // The comma separates the two numbers, so decimals need a point whatever the system's
        // culture. The finite test is needed because float.TryParse accepts "NaN" and "Infinity".
        if (xy.Length != 2
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y)) return false;
        point = new System.Numerics.Vector2(x, y);
        return true;
    }

    /// <summary>"X1,Y1 X2,Y2", or a direction: a swipe across the middle of the canvas.</summary>
    public static bool TrySwipe(string text, out System.Numerics.Vector2 from, out System.Numerics.Vector2 to)
    {
        // Measured from the centre, so a swipe by direction is 600 units long. With y pointing up,
        // "up" runs from -300 to 300.
        const float reach = 300f;
        (from, to) = text.ToLowerInvariant() switch
        {
            "up" => (new(0, -reach), new(0, reach)),
            "down" => (new(0, reach), new(0, -reach)),
            "left" => (new(reach, 0), new(-reach, 0)),
            "right" => (new(-reach, 0), new(reach, 0)),
            _ => (default(System.Numerics.Vector2), default(System.Numerics.Vector2)),
        };
        // Each direction has two different ends, so equal ends mean that no direction matched and
        // the text must be two points. When that fails too, from may already hold the first point,
        // so callers should use the results only on true.
        if (from != to) return true;
        var ends = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return ends.Length == 2 && TryPoint(ends[0], out from) && TryPoint(ends[1], out to);
    }

    /// <summary>
    /// Why the clock shifted by <paramref name="offset"/> from <paramref name="now"/> cannot run the
    /// game, or null. The game adds days to the clock (reminders, countdowns), so a year is kept clear
    /// at both ends of the calendar.
    /// </summary>
    public static string? ClockProblem(TimeSpan offset, DateTime now)
    {
        bool fits = offset >= TimeSpan.Zero
            ? now <= DateTime.MaxValue - offset
            : now >= DateTime.MinValue - offset;
        // The default only fills the variable when the sum does not fit; the test below then stops
        // at !fits and never looks at its year.
        var shifted = fits ? now + offset : default;
        if (!fits || shifted.Year < 2 || shifted.Year > 9998)
            return $"--time-offset {FormatDays(offset)} moves the clock outside the years 2 to 9998";
        return null;
    }

    /// <summary>
    /// Rounded to two decimals for the message: five hours back, -0.2083 days, reads "-0.21d".
    /// </summary>
    private static string FormatDays(TimeSpan t) => t.TotalDays.ToString("0.##", CultureInfo.InvariantCulture) + "d";

    private static int ParsePositive(string name, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new ArgumentException($"{name} needs a positive whole number");

    /// <summary>Reads 90m, 5h, 1d, 45s, -2h30m, or a .NET time span such as 1.02:00:00.</summary>
    public static TimeSpan ParseOffset(string text)
    {
        text = text.Trim();
        if (text.Contains(':'))
        {
            // With a colon, .NET's own format applies, sign included: "1.02:00:00" is one day and
            // two hours.
            if (TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var ts)) return ts;
            throw new ArgumentException($"--time-offset: cannot read \"{text}\"");
        }
        // One leading sign covers the whole sum, so "-2h30m" is minus 2.5 hours. A sign further
        // in, as in "2h-30m", is refused because no number stands before it.
        bool negative = text.StartsWith('-');
        string body = text.TrimStart('+', '-');
        if (body.Length == 0) throw new ArgumentException("--time-offset needs a value such as 90m, 5h or 1d");
        double total = 0;
        int start = 0;
        // Digits and points are skipped until a unit letter closes the number that began at start.
        // For "2h30m" the 'h' adds 7200 and the 'm' 1800, giving 9000 seconds. Units may come in
        // any order, repeat or have fractions; a letter with no number before it is an error.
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
        // A last number without a unit counts as seconds, so "45" is 45 seconds and "1m30" is 90.
        if (start < body.Length)
        {
            if (!double.TryParse(body[start..], NumberStyles.Float, CultureInfo.InvariantCulture, out var secs))
                throw new ArgumentException($"--time-offset: cannot read \"{text}\"");
            total += secs;
        }
        // TimeSpan holds some 29,000 years; anything beyond is no clock offset.
        if (!double.IsFinite(total) || total >= TimeSpan.MaxValue.TotalSeconds)
            throw new ArgumentException($"--time-offset: \"{text}\" is too far (at most some 29,000 years)");
        // The sign goes on last, so the range check above needs to look at the size only.
        return TimeSpan.FromSeconds(negative ? -total : total);
    }
}
