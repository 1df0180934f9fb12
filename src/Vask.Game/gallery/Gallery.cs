using System.Globalization;
using System.Numerics;
using Vask.Platform.Audio;
using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Storage;
using Vask.Platform.Ui;

namespace Vask.Game.Gallery;

/// <summary>
/// One picture of the gallery: a screen state reached from a fresh start on a prepared save by a
/// short script. Steps are separated by ';': <c>wait NAME</c> runs until the object is shown,
/// <c>tap NAME</c> presses and releases on it, <c>frames N</c> runs N frames, <c>key K</c> presses a key.
/// </summary>
public sealed record GalleryEntry(string Name, Action<IKeyValueStore>? Save, string Script);

/// <summary>
/// The screen gallery: a screenshot of every screen state a player can reach, each from its own
/// fresh save, written into one folder. A new screen adds its entries to <see cref="Entries"/>.
/// </summary>
public static class ScreenGallery
{
    /// <summary>The local time every gallery run starts at, so energy and daily rules come out the same.</summary>
    public static readonly DateTime Start = new(2026, 6, 15, 10, 0, 0);

    /// <summary>Frames a <c>wait</c> step may run before the entry fails.</summary>
    public const int WaitLimit = 1200;

    public static List<GalleryEntry> Entries { get; } = GalleryEntries.All();

    /// <summary>
    /// Writes NAME.png for each entry (or only the named ones) into <paramref name="folder"/> and
    /// returns the names of the entries that failed, each with its reason.
    /// </summary>
    public static List<string> Run(string folder, IReadOnlyCollection<string>? only, RaylibBackend backend, SpriteRegistry sprites, Settings settings, TextWriter log)
    {
        Directory.CreateDirectory(folder);
        var failures = new List<string>();
        var entries = Entries.Where(e => only == null || only.Count == 0 || only.Contains(e.Name)).ToList();
        if (only != null)
            foreach (var name in only)
                if (!Entries.Any(e => e.Name == name)) failures.Add($"{name}: no gallery entry of that name");
        backend.FixedFrameTime = 1f / 60f;
        foreach (var entry in entries)
        {
            var save = Path.Combine(Path.GetTempPath(), "vask-gallery-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(save);
            var started = System.Diagnostics.Stopwatch.StartNew();
            try
            {
                string file = Path.Combine(folder, entry.Name + ".png");
                var hands = new Hands(
                    (at, down) => backend.ScriptedPointer = at is { } c ? (c, down) : null,
                    key => backend.ScriptedKeys.Add(key),
                    () => backend.Screenshot(file));
                Play(entry, save, backend, hands, sprites, settings);
                if (backend.ScreenshotError != null || !File.Exists(file)) failures.Add($"{entry.Name}: {backend.ScreenshotError ?? "no picture was written"}");
                else log.WriteLine($"{entry.Name}.png ({started.ElapsedMilliseconds} ms)");
            }
            catch (Exception ex) when (ex is GalleryScriptException or InvalidOperationException)
            {
                failures.Add($"{entry.Name}: {ex.Message}");
            }
            finally
            {
                if (Runtime.HasCurrent) Runtime.Current.Dispose();
                try { Directory.Delete(save, true); } catch (IOException) { }
            }
        }
        return failures;
    }

    /// <summary>How a script reaches the backend: the pointer (null lets go of it), a key, and the picture of the next frame.</summary>
    public sealed record Hands(Action<Vector2?, bool> Pointer, Action<Key> Key, Action? Picture);

    /// <summary>
    /// Plays one entry from a fresh start on the given save folder and draws only its last frame
    /// (a headless backend draws nothing, so the scripts can be checked without a window).
    /// </summary>
    public static void Play(GalleryEntry entry, string saveFolder, IBackend backend, Hands hands, SpriteRegistry? sprites, Settings settings)
    {
        // Each entry starts as a fresh process would: the game's process-wide values are reset.
        LaunchState.Reset(typeof(GameApp).Assembly);
        Vask.Platform.Services.HostRegistry.Clear();
        GameApp.PrepareSounds();
        var store = SaveStore.Open(saveFolder);
        Runtime? rt = null;
        rt = new Runtime(new RuntimeOptions
        {
            Store = store,
            Clock = new ManualClock(Start),
            Random = new SeededRandom(7),
            Audio = new RecordingAudioOutput(() => rt?.GameTime ?? 0),
            Sprites = sprites,
        });
        GameApp.Install(rt, settings);
        entry.Save?.Invoke(rt.Store);
        rt.Scenes.LoadNow(GameApp.FirstScene);
        var loop = new FrameLoop(rt, backend);

        // Only the pictured frame is drawn; the frames on the way are stepped, which is what the picture depends on.
        void Frame() => loop.RunFrame(draw: false);
        foreach (var step in entry.Script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = step.Split(' ', 2, StringSplitOptions.TrimEntries);
            string verb = words[0], arg = words.Length > 1 ? words[1] : "";
            switch (verb)
            {
                case "frames":
                    if (!int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0) throw new GalleryScriptException($"cannot read \"{step}\"");
                    for (int i = 0; i < n; i++) Frame();
                    break;
                case "wait":
                    int waited = 0;
                    while (Shown(rt, arg) == null)
                    {
                        if (++waited > WaitLimit) throw new GalleryScriptException($"\"{arg}\" was not shown within {WaitLimit} frames");
                        Frame();
                    }
                    break;
                case "tap":
                    Frame();
                    var centre = Centre(rt, arg) ?? throw new GalleryScriptException($"\"{arg}\" is not shown, so it cannot be tapped");
                    hands.Pointer(centre, true);
                    Frame();
                    hands.Pointer(centre, false);
                    Frame();
                    hands.Pointer(null, false);
                    break;
                case "swipe":
                    // A finger's drag down (towards the island) or up (towards the wheel) across the middle of the screen.
                    if (arg is not ("down" or "up")) throw new GalleryScriptException($"swipe goes \"down\" or \"up\", not \"{arg}\"");
                    var from = new Vector2(0, arg == "down" ? 300 : -300);
                    var to = -from;
                    for (int i = 0; i <= 12; i++)
                    {
                        hands.Pointer(Vector2.Lerp(from, to, i / 12f), true);
                        Frame();
                    }
                    hands.Pointer(to, false);
                    Frame();
                    hands.Pointer(null, false);
                    break;
                case "key":
                    if (!Enum.TryParse<Key>(arg, true, out var key)) throw new GalleryScriptException($"no key named \"{arg}\"");
                    hands.Key(key);
                    Frame();
                    break;
                case "type":
                    // Into the text field that has focus, as if typed on the keyboard.
                    var field = rt.FocusedInput ?? throw new GalleryScriptException($"no text field has focus to type \"{arg}\" into");
                    field.Text += arg;
                    Frame();
                    break;
                default:
                    throw new GalleryScriptException($"cannot read \"{step}\" (want wait, tap, swipe, frames, key or type)");
            }
        }
        hands.Picture?.Invoke();
        loop.RunFrame();
    }

    /// <summary>
    /// The shown object a name means: with a path, the child under the path's head; without one, the
    /// first shown object of that name (the five islands each have an "AttackBtn1", one of them in view).
    /// </summary>
    private static GameObject? Shown(Runtime rt, string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
            return rt.Objects.FindAny(name[..slash])?.FindChild(name[(slash + 1)..]) is { IsShown: true } child ? child : null;
        if (rt.Objects.FindAny(name) is { IsShown: true } first) return first;
        GameObject? found = null;
        new SceneWalk(rt).Walk((o, _, _) =>
        {
            if (o.Name == name) found = o;
            return found == null;
        });
        return found;
    }

    private static Vector2? Centre(Runtime rt, string name)
    {
        // "rate_us_prompt/rate_us_prompt_new/Panel/4" names an object by its path under the first object of the path's head.
        var target = Shown(rt, name);
        if (target == null) return null;
        Vector2? centre = null;
        new SceneWalk(rt).Walk((o, m, _) =>
        {
            if (o == target) centre = Vector2.Transform(Vector2.Zero, m);
            return centre == null;
        });
        return centre;
    }
}

/// <summary>A gallery script that cannot be read or cannot reach its screen.</summary>
public sealed class GalleryScriptException(string message) : Exception(message);
