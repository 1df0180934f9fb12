using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;

namespace Vask.Game;

/// <summary>Plays the command line's scripted taps and keys, for screenshots of a given moment.</summary>
internal static class ScriptedInput
{
    /// <summary>Where a scripted swipe lets go, on the frame after it pressed.</summary>
    private static System.Numerics.Vector2? _swipeEnd;

    public static void Apply(CommandLine cl, Runtime runtime, RaylibBackend backend, long frame)
    {
        if (backend.ScriptedPointer is { down: false }) backend.ScriptedPointer = null;
        if (backend.ScriptedPointer is { down: true } held) backend.ScriptedPointer = (_swipeEnd ?? held.canvas, false);
        _swipeEnd = null;
        foreach (var (at, verb, what) in cl.Script)
        {
            if (at != frame) continue;
            if (verb == "swipe")
            {
                // A finger drawn down (or up) the middle of the screen.
                float dir = what.Equals("up", StringComparison.OrdinalIgnoreCase) ? 1f : -1f;
                backend.ScriptedPointer = (new System.Numerics.Vector2(0, -300 * dir), true);
                _swipeEnd = new System.Numerics.Vector2(0, 300 * dir);
                continue;
            }
            if (verb == "key")
            {
                if (Enum.TryParse<Key>(what, true, out var key)) backend.ScriptedKeys.Add(key);
                else Log.Warn($"script: no key named {what}");
                continue;
            }
            if (verb == "type")
            {
                backend.ScriptedText.Append(what);
                continue;
            }
            // "Build_prompt/Rows/Row5/5" names an object by its path under the first object of the path's head.
            int slash = what.IndexOf('/');
            var target = slash < 0 ? runtime.Objects.FindAny(what) : runtime.Objects.FindAny(what[..slash])?.FindChild(what[(slash + 1)..]);
            System.Numerics.Vector2? centre = null;
            if (target is { IsShown: true })
                new SceneWalk(runtime).Walk((o, m, _) =>
                {
                    if (o == target) centre = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, m);
                    return centre == null;
                });
            if (centre is { } c) backend.ScriptedPointer = (c, true);
            else Log.Warn($"script: \"{what}\" is not shown at frame {frame}");
        }
    }
}
