using System.Diagnostics;
using Vask.Game.Art;
using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using Vask.Platform.Ui;

namespace Vask.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        long startTicks = Stopwatch.GetTimestamp();
        // The economy simulator plays the game headless: no window, no sound, no save of the player's.
        if (args.Length > 0 && args[0] == "simulate") return Sim.Simulator.Run(args[1..]);
        CommandLine cl;
        try { cl = CommandLine.Parse(args); }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine($"vask-island: {ex.Message}");
            return 64;
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        bool trace = Environment.GetEnvironmentVariable("VASK_TRACE_STARTUP") == "1";
        void Mark(string what) { if (trace) Console.Error.WriteLine($"startup {Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds,7:F1} ms  {what}"); }
        Mark("main");
        var settings = Settings.Load(cl.Rest);
        string folder = SaveFolder.Resolve(cl.DataDir);

        SqliteStore save;
        try { save = SaveStore.Open(folder); }
        catch (SaveInUseException ex)
        {
            Console.Error.WriteLine($"vask-island: {ex.Message}");
            return 3;
        }

        Mark("save open");
        // Painting the art overlaps opening the window.
        var sprites = new SpriteRegistry();
        GameApp.RegisterArt(sprites);
        // The island sheet and the raid art wait for the first frame; the rest is painted at once.
        var laterArt = new HashSet<string>(Vask.Game.Art.IslandArt.Names.Concat(RaidArt.Names));
        var prewarm = sprites.PrewarmAsync(sprites.Names.Where(n => !laterArt.Contains(n)).ToArray());
        GameApp.PrepareSounds();
        RaylibBackend backend;
        try { backend = new RaylibBackend(GameApp.Title, sprites, FontLocator.BoldFontPath); }
        catch (NoDisplayException ex)
        {
            save.Dispose();
            Console.Error.WriteLine($"vask-island: {ex.Message}");
            return 2;
        }

        Mark($"window open (font {backend.FontLoadMilliseconds:F0} ms)");
        Runtime? runtime = null;
        try
        {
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
            if (!runtime.Scenes.Has(scene))
            {
                Console.Error.WriteLine($"vask-island: no scene named \"{scene}\"");
                return 64;
            }
            if (cl.SkipTutorial) GameApp.MarkTutorialDone(runtime.Store);
            runtime.Scenes.LoadNow(scene);
            Mark("scene built");

            var loop = new FrameLoop(runtime, backend);
            long frames = cl.Frames ?? (cl.Screenshot != null ? 60 : long.MaxValue);
            var stepTimes = new List<double>();
            var frameTimes = new List<double>();
            double firstFrameMs = -1;
            long last = Stopwatch.GetTimestamp();
            for (long i = 0; i < frames && !backend.ShouldClose && !runtime.QuitRequested; i++)
            {
                if (cl.Screenshot != null && i == frames - 1) backend.Screenshot(Path.GetFullPath(cl.Screenshot));
                ScriptedInput.Apply(cl, runtime, backend, i + 1);
                loop.RunFrame();
                long now = Stopwatch.GetTimestamp();
                if (firstFrameMs < 0) _ = sprites.PrewarmAsync(laterArt);
                if (firstFrameMs < 0) { firstFrameMs = Stopwatch.GetElapsedTime(startTicks, now).TotalMilliseconds; Mark($"first frame drawn (update {loop.LastStepMilliseconds:F0} ms, draw {loop.LastDrawMilliseconds:F0} ms)"); }
                if (cl.Report) { stepTimes.Add(loop.LastStepMilliseconds); frameTimes.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds); }
                last = now;
            }
            if (cl.Report) PrintReport(firstFrameMs, stepTimes, frameTimes);
            return 0;
        }
        finally
        {
            runtime?.Dispose();
            if (runtime == null) save.Dispose();
            backend.Dispose();
        }
    }

    private static void PrintReport(double firstFrameMs, List<double> steps, List<double> frames)
    {
        if (frames.Count == 0) return;
        // The first frames paint and upload textures; the steady state is what a player feels.
        var steady = frames.Skip(Math.Min(10, frames.Count / 4)).ToList();
        double avgFrame = steady.Average();
        steady.Sort();
        double p95 = steady[(int)(steady.Count * 0.95) - (steady.Count > 1 ? 1 : 0)];
        Console.WriteLine($"first frame drawn after {firstFrameMs:F0} ms");
        Console.WriteLine($"frames {frames.Count}: mean {avgFrame:F2} ms ({1000 / avgFrame:F1} fps), 95th percentile {p95:F2} ms");
        Console.WriteLine($"update work per frame: mean {steps.Average():F3} ms, max {steps.Max():F3} ms");
    }
}
