/*
 * Holds the simulator's settings and converts them from and to command-line arguments. Parse walks
 * the list once, with Value and Whole consuming each option's argument, and throws on bad input.
 * WorkerArgs writes the settings a worker needs back out in a form Parse can read, leaving out the
 * output files, the player total and the worker count. Its list starts with the word "simulate",
 * which Parse does not know, so that word must be removed first.
 */
using System.Globalization;

namespace Vask.Game.Sim;

/// <summary>The options of <c>vask-island simulate</c>.</summary>
public sealed class SimOptions
{
    /// <summary>
    /// The initial values hold for options that are not given. The setters check nothing; limits
    /// are enforced in Parse.
    /// </summary>
    public int Players { get; set; } = 100;
    public int Days { get; set; } = 7;
    public int Seed { get; set; } = 1;
    public int SessionsPerDay { get; set; } = 3;
    public string? Out { get; set; }
    public string? Plot { get; set; }
    /// <summary>Worker processes; each plays its share of the players one after another.</summary>
    public int Workers { get; set; } = Environment.ProcessorCount;
    /// <summary>Game time per simulated frame: long frames make a day fast to play, short ones make it closer to the window.</summary>
    public float FrameTime { get; set; } = 0.25f;
    public bool Quiet { get; set; }

    // A worker's share: players First … First + Count − 1.
    internal bool Worker { get; set; }
    /// <summary>
    /// Counted from 0: First 20 with Count 10 means players 20 to 29.
    /// </summary>
    internal int First { get; set; }
    internal int Count { get; set; }

    /// <summary>
    /// The defaults are written out by hand here, so change them together with the property
    /// initialisers. The worker options are parsed but not listed.
    /// </summary>
    public const string Usage = """
        Usage: vask-island simulate [options]

        Plays the real game headless for many simulated players, each on its own save and seed,
        and prints what the economy gave them.

          --players N           simulated players (default 100)
          --days D              days each player plays (default 7)
          --seed S              seed of the first player; player i plays seed S + i (default 1)
          --sessions-per-day K  visits per day, spread between 08:00 and 22:00 (default 3)
          --out FILE.csv        write one row per player-day
          --plot FILE.png       draw the days-to-island curve
          --workers W           worker processes (default: one per core)
          --frame-time T        game seconds per simulated frame (default 0.25)
          --quiet               no progress bar
        """;

    /// <summary>
    /// An empty list gives the defaults, and a repeated option keeps its last value. Arguments are
    /// handled in order, so a bad option before --help is reported instead of the help.
    /// </summary>
    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SimOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Advances the loop's own index, so the value is not read again as an option. Whatever
            // follows is taken as it stands: "--out --quiet" names a file "--quiet".
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            int Whole(int min)
            {
                string v = Value();
                // Numbers too large for an int fail to parse and get the same message as text or a
                // value below the minimum.
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
                    throw new ArgumentException($"{name} needs a whole number of at least {min}, not \"{v}\"");
                return n;
            }
            switch (name)
            {
                case "--players": o.Players = Whole(1); break;
                case "--days": o.Days = Whole(1); break;
                // The lowest int as minimum lets negative seeds through.
                case "--seed": o.Seed = Whole(int.MinValue); break;
                case "--sessions-per-day": o.SessionsPerDay = Whole(1); break;
                case "--out": o.Out = Value(); break;
                case "--plot": o.Plot = Value(); break;
                case "--workers": o.Workers = Whole(1); break;
                case "--frame-time":
                    string t = Value();
                    // The invariant culture makes 0.25 read the same under a locale that writes a
                    // decimal comma.
                    if (!float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float ft) || ft <= 0 || ft > 1)
                        throw new ArgumentException($"--frame-time needs a number of seconds above 0 and at most 1, not \"{t}\"");
                    o.FrameTime = ft;
                    break;
                case "--quiet": o.Quiet = true; break;
                case "--worker": o.Worker = true; break;
                case "--first": o.First = Whole(0); break;
                case "--count": o.Count = Whole(0); break;
                case "--help": throw new HelpRequested();
                default: throw new ArgumentException($"unknown option \"{name}\" (try: vask-island simulate --help)");
            }
        }
        // Whole checks just a lower bound, so the upper one is tested here: 24 passes and 25
        // throws.
        if (o.SessionsPerDay > 24) throw new ArgumentException("--sessions-per-day can be at most 24");
        return o;
    }

    /// <summary>The arguments that make a worker play players first … first + count − 1 with these options.</summary>
    internal List<string> WorkerArgs(int first, int count) => new()
    {
        "simulate", "--worker", "--first", Inv(first), "--count", Inv(count), "--days", Inv(Days), "--seed", Inv(Seed),
        "--sessions-per-day", Inv(SessionsPerDay), "--frame-time", FrameTime.ToString("R", CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Culture-independent, so that Parse in the worker reads back the same number.
    /// </summary>
    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Derives from Exception rather than ArgumentException, so a caller can tell a request for
    /// help from a bad argument.
    /// </summary>
    internal sealed class HelpRequested : Exception;
}
