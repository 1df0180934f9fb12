/*
 * Starts the game process and turns the expected ways a start can fail into exit codes. Main
 * parses the command line, refuses bad options, loads settings, finds the save folder and probes
 * for a display. It then either hands over to RunGallery, or opens the save, the window and a
 * Runtime, loads a scene and runs the frame loop. The order matters: checks come before the save
 * is opened, and sprites are registered before a worker computes the cache version from them.
 * PrintReport and PeakResidentMiB serve only the report option, and TraceWrites only a test
 * switch.
 */
using System.Diagnostics;
using System.Globalization;
using Vask.Game.Art;
using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using Vask.Platform.Ui;

namespace Vask.Game;

public static class Program
{
    /// <summary>Exit codes besides 0: each says what stopped the game.</summary>
    public const int ScreenshotNotWritten = 1, NoDisplay = 2, SaveInUse = 3, Usage = 64, SaveUnusable = 74;

    public static int Main(string[] args)
    {
        // Taken before any other work, so the startup marks and the first-frame time include
        // argument parsing and everything after it.
        long startTicks = Stopwatch.GetTimestamp();
        // The economy simulator plays the game headless: no window, no sound, no save of the player's.
        if (args.Length > 0 && args[0] == "simulate") return Sim.Simulator.Run(args[1..]);
        CommandLine cl;
        try { cl = CommandLine.Parse(args); }
        catch (ArgumentException ex)
        {
            return Fail(Usage, ex.Message);
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.HelpText(GameApp.SceneNames));
            return 0;
        }

        bool trace = Environment.GetEnvironmentVariable("VASK_TRACE_STARTUP") == "1";
        Button.TraceClicks = Environment.GetEnvironmentVariable("VASK_TRACE_CLICKS") == "1";
        // Does nothing unless VASK_TRACE_STARTUP is 1. Times are counted from startTicks, not from
        // the previous mark, so a step's cost is the difference between two lines.
        void Mark(string what) { if (trace) Console.Error.WriteLine($"startup {Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds,7:F1} ms  {what}"); }
        Mark("main");

        // Everything that can be refused is refused before anything is written.
        if (Refusal(cl) is { } refused) return Fail(Usage, refused);
        var settings = Settings.Load(cl.Rest, problem => Console.Error.WriteLine($"vask-island: {problem}"));
        string? folder = null;
        // The folder stays null only for a gallery run, which returns before the save is opened;
        // that is why folder! holds further down.
        if (cl.Gallery == null)
        {
            // The same failure gets two codes: Usage when the player named the folder on the
            // command line, SaveUnusable when the default location is at fault.
            try { folder = SaveFolder.Locate(cl.DataDir); }
            catch (SaveUnusableException ex) { return Fail(cl.DataDir != null ? Usage : SaveUnusable, ex.Message); }
        }
        if (DisplayProbe.Problem() is { } noDisplay) return Fail(NoDisplay, noDisplay);
        if (cl.Gallery != null) return RunGallery(cl, settings);
        // The hooks are static on SqliteStore, so they are set before the store opens and no unit
        // of writes can slip past them.
        TraceWrites();

        SqliteStore save;
        try { save = SaveStore.Open(folder!); }
        catch (SaveInUseException ex) { return Fail(SaveInUse, ex.Message); }
        catch (SaveUnusableException ex) { return Fail(SaveUnusable, ex.Message); }

        Mark("save open");
        // Only what the first frame shows is painted before it; the rest is painted by workers or read
        // back from the cache folder of this art's version.
        var sprites = new SpriteRegistry();
        // This has to come before the worker starts, because the cache version is computed from
        // the registered sprites. GameApp.Install calls RegisterArt again later, which returns at
        // once when it finds the boot background.
        GameApp.RegisterArt(sprites);
        // Runs while this thread prepares sounds and opens the window. The cache folder is set
        // first, so the first-frame preparation already has it.
        var cacheFolder = Task.Run(() =>
        {
            sprites.CacheFolder = ArtCache.Folder(ArtCache.Version(sprites));
            sprites.PrepareFirstFrame(workers: 2);
        });
        GameApp.PrepareSounds();
        RaylibBackend backend;
        try { backend = new RaylibBackend(GameApp.Title, sprites, FontLocator.BoldFontPath); }
        catch (NoDisplayException ex)
        {
            // The try/finally that releases the save has not been entered yet, so this early
            // return must dispose of it itself.
            save.Dispose();
            return Fail(NoDisplay, ex.Message);
        }

        // Joins the worker, so the cache folder is set and PrepareFirstFrame has returned before a
        // scene is built. A failure in the worker surfaces here as an exception.
        cacheFolder.Wait();
        Mark($"window open (font {backend.FontLoadMilliseconds:F0} ms)");
        Runtime? runtime = null;
        try
        {
            // The audio clock is passed as a lambda because no runtime exists yet when CreateAudio
            // is called; Runtime.Current is looked up only when the time is asked for.
            runtime = new Runtime(new RuntimeOptions
            {
                Store = save,
                Clock = new SystemClock(cl.TimeOffset),
                Random = new SeededRandom(cl.Seed),
                Audio = backend.CreateAudio(() => Runtime.Current.GameTime),
                Sprites = sprites,
            });
            Mark("audio open");
            GameApp.Install(runtime, settings);
            Mark("installed");
            string scene = cl.Scene ?? GameApp.FirstScene;
            // Written after the runtime has its store and before the scene loads, so the scene's
            // build already finds the lessons stored as done.
            if (cl.SkipTutorial) GameApp.MarkTutorialDone(runtime.Store);
            runtime.Scenes.LoadNow(scene);
            Mark("scene built");

            var loop = new FrameLoop(runtime, backend);
            // An explicit frame count wins. A screenshot without one gets 60 frames, and otherwise
            // the loop runs until the window closes or the game asks to quit.
            long frames = cl.Frames ?? (cl.Screenshot != null ? 60 : long.MaxValue);
            var stepTimes = new List<double>();
            var frameTimes = new List<double>();
            var longest = (ms: 0.0, frame: 0L, work: "");
            // Development: VASK_SLOW_FRAME_MS=30 lists every frame longer than that, with what it did.
            double slowFrameMs = double.TryParse(Environment.GetEnvironmentVariable("VASK_SLOW_FRAME_MS"), NumberStyles.Float, CultureInfo.InvariantCulture, out var slow) ? slow : 0;
            double firstFrameMs = -1;
            long last = Stopwatch.GetTimestamp();
            for (long i = 0; i < frames && !backend.ShouldClose && !runtime.QuitRequested; i++)
            {
                // Asked for ahead of the last frame's run: with 60 frames that is i = 59. If the
                // loop ends sooner, the request is not made.
                if (cl.Screenshot != null && i == frames - 1) backend.Screenshot(Path.GetFullPath(cl.Screenshot));
                // Script frames count from 1, while i counts from 0.
                ScriptedInput.Apply(cl, runtime, backend, i + 1);
                loop.RunFrame();
                long now = Stopwatch.GetTimestamp();
                if (firstFrameMs < 0) { firstFrameMs = Stopwatch.GetElapsedTime(startTicks, now).TotalMilliseconds; Mark($"first frame drawn (update {loop.LastStepMilliseconds:F0} ms, draw {loop.LastDrawMilliseconds:F0} ms)"); }
                if (cl.Report)
                {
                    // Measured from the end of the previous frame to the end of this one, so it
                    // also holds time spent outside update and draw.
                    double ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                    stepTimes.Add(loop.LastStepMilliseconds);
                    frameTimes.Add(ms);
                    if (slowFrameMs > 0 && ms > slowFrameMs) Console.Error.WriteLine($"frame {i + 1}: {ms:F1} ms (update {loop.LastStepMilliseconds:F1} ms, draw {loop.LastDrawMilliseconds:F1} ms: {backend.LastFrameWork})");
                    // The first frame and the planned last one, which may carry the screenshot,
                    // are left out. With 60 frames, only frames 2 to 59 compete.
                    if (i > 0 && i != frames - 1 && ms > longest.ms) longest = (ms, i + 1, $"update {loop.LastStepMilliseconds:F1} ms, draw {loop.LastDrawMilliseconds:F1} ms: {backend.LastFrameWork}");
                }
                last = now;
            }
            if (cl.Report)
            {
                PrintReport(firstFrameMs, stepTimes, frameTimes, longest);
                Console.WriteLine($"sprites painted {sprites.Painted}, read from the cache {sprites.ReadFromDisk}; textures {backend.TextureBytes / 1048576.0:F0} MiB; peak resident {PeakResidentMiB():F0} MiB; managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} MiB");
            }
            if (cl.Screenshot != null && (backend.ScreenshotError != null || !File.Exists(cl.Screenshot)))
                return Fail(ScreenshotNotWritten, backend.ScreenshotError ?? $"the screenshot {Path.GetFullPath(cl.Screenshot)} was not written");
            return 0;
        }
        finally
        {
            // Once a runtime exists the store is left to it; the save is disposed of directly only
            // when the runtime was not constructed. The backend goes last because the runtime's
            // audio came from it.
            runtime?.Dispose();
            if (runtime == null) save.Dispose();
            backend.Dispose();
        }
    }

    /// <summary>Writes the screen gallery with one window and a fresh save per picture; the user's save is never opened.</summary>
    private static int RunGallery(CommandLine cl, Settings settings)
    {
        var sprites = new SpriteRegistry();
        GameApp.RegisterArt(sprites);
        // Only the folder is worked out here, while the window opens. Unlike in Main, no first
        // frame is prepared, and reading Result below waits for the worker.
        var cacheFolder = Task.Run(() => ArtCache.Folder(ArtCache.Version(sprites)));
        RaylibBackend backend;
        try { backend = new RaylibBackend(GameApp.Title, sprites, FontLocator.BoldFontPath, targetFps: 0); }
        catch (NoDisplayException ex)
        {
            return Fail(NoDisplay, ex.Message);
        }
        try
        {
            sprites.CacheFolder = cacheFolder.Result;
            var failures = Gallery.ScreenGallery.Run(Path.GetFullPath(cl.Gallery!), cl.GalleryOnly, backend, sprites, settings, Console.Out);
            foreach (var f in failures) Console.Error.WriteLine($"vask-island: gallery: {f}");
            // One or more failed pictures give exit code 1, the same number as
            // ScreenshotNotWritten.
            return failures.Count == 0 ? 0 : 1;
        }
        finally { backend.Dispose(); }
    }

    /// <summary>
    /// Returns the code it was given so a caller can report and leave in one statement. The message
    /// goes to standard error, apart from the help and report on standard output.
    /// </summary>
    private static int Fail(int code, string message)
    {
        Console.Error.WriteLine($"vask-island: {message}");
        return code;
    }

    /// <summary>Why the options cannot run the game (a clock off the calendar, a screenshot with nowhere to go, no such scene), or null.</summary>
    internal static string? Refusal(CommandLine cl)
    {
        // Checks run in order and the first problem found is the one reported.
        if (CommandLine.ClockProblem(cl.TimeOffset, new SystemClock().Now) is { } clock) return clock;
        if (cl.Scene != null && !GameApp.SceneNames.Contains(cl.Scene))
            return $"no scene named \"{cl.Scene}\" (scenes: {string.Join(", ", GameApp.SceneNames)})";
        if (cl.Screenshot is { } shot)
        {
            string path = Path.GetFullPath(shot);
            if (Directory.Exists(path)) return $"--screenshot {path} is a folder; give a file name such as shot.png";
            string? dir = Path.GetDirectoryName(path);
            // GetDirectoryName gives null for a root, which the folder check above has already
            // refused.
            if (dir != null && !Directory.Exists(dir)) return $"--screenshot {path}: the folder {dir} does not exist";
        }
        return null;
    }

    // VASK_TRACE_WRITES=1: every unit of writes is told on standard output as it goes to the save
    // and once it is there, so a test that kills the game knows what the save must hold.
    private static void TraceWrites()
    {
        if (Environment.GetEnvironmentVariable("VASK_TRACE_WRITES") != "1") return;
        var stdout = Console.Out;
        // Pairs are separated by tabs, so tabs and line breaks inside values are escaped.
        // Backslashes are doubled first; done last, that step would also double the ones added for
        // tabs and line breaks. A null value is written as "-".
        static string Line(string what, long n, IReadOnlyList<(string key, string? value)> unit) =>
            $"{what} {n} " + string.Join("\t", unit.Select(u => u.key + "=" + (u.value ?? "-").Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n")));
        // Flushed at once, so the line is out before a kill can lose it. A "write" with no
        // matching "done" means the commit was not confirmed.
        SqliteStore.Committing = (n, unit) => { stdout.WriteLine(Line("write", n, unit)); stdout.Flush(); };
        SqliteStore.Committed = (n, unit) => { stdout.WriteLine($"done {n}"); stdout.Flush(); };
    }

    private static void PrintReport(double firstFrameMs, List<double> steps, List<double> frames, (double ms, long frame, string work) longest)
    {
        // Average and Max throw on an empty list, so a run without frames prints nothing.
        if (frames.Count == 0) return;
        // Every frame after the first counts: a stall on the first spin is what a player feels.
        var rest = frames.Skip(1).ToList();
        // A run of a single frame has nothing after the first, so that frame stands for itself.
        if (rest.Count == 0) rest = frames;
        double avgFrame = rest.Average();
        rest.Sort();
        // Nearest rank on the sorted list: for 50 frames the 95th percentile is Ceiling(47.5) - 1
        // = index 47, the 48th shortest. The clamp keeps the index inside the list.
        double Percentile(double p) => rest[Math.Clamp((int)Math.Ceiling(rest.Count * p) - 1, 0, rest.Count - 1)];
        Console.WriteLine($"first frame drawn after {firstFrameMs:F0} ms");
        Console.WriteLine($"frames {frames.Count}: mean {avgFrame:F2} ms ({1000 / avgFrame:F1} fps), 95th percentile {Percentile(0.95):F2} ms, 99th percentile {Percentile(0.99):F2} ms");
        if (longest.frame > 0) Console.WriteLine($"longest frame {longest.ms:F1} ms (frame {longest.frame}; {longest.work})");
        // Unlike the frame figures above, these include the first frame's update.
        Console.WriteLine($"update work per frame: mean {steps.Average():F3} ms, max {steps.Max():F3} ms");
    }

    /// <summary>The most memory the process has held resident, from the system's own count.</summary>
    private static double PeakResidentMiB()
    {
        // On Linux the VmHWM line gives the peak in kB, so "VmHWM: 204800 kB" yields 200 MiB.
        // Where the file is missing, the IOException is swallowed and the runtime's own peak, in
        // bytes, is used.
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
    }
}
