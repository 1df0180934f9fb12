/*
 * Feeds the command line's script to the backend, with Apply called once before each frame. Keys
 * and text go out on their own frame, while points and swipes are laid out ahead in the static
 * Planned table and picked up as their frames arrive. A tap looks its object up at that moment and
 * presses at its centre. They share one ScriptedPointer, so the last one set in a frame wins.
 */
using System.Numerics;
using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;

namespace Vask.Game;

/// <summary>Plays the command line's scripted taps, keys, points and swipes, for screenshots of a given moment.</summary>
internal static class ScriptedInput
{
    /// <summary>Frames a swipe's finger takes from one end to the other.</summary>
    public const int SwipeFrames = 12;

    // Pointer states planned for later frames by points and swipes.
    private static readonly Dictionary<long, (Vector2 canvas, bool down)> Planned = new();

    public static void Apply(CommandLine cl, Runtime runtime, RaylibBackend backend, long frame)
    {
        // Clearing comes before releasing: a press becomes a release on the next frame and is
        // cleared on the one after. In the other order the release would be wiped before the
        // backend saw it.
        if (backend.ScriptedPointer is { down: false }) backend.ScriptedPointer = null;
        if (backend.ScriptedPointer is { down: true } held) backend.ScriptedPointer = (held.canvas, false);
        foreach (var (at, verb, what) in cl.Script)
        {
            if (at != frame) continue;
            switch (verb)
            {
                case "key":
                    if (Enum.TryParse<Key>(what, true, out var key)) backend.ScriptedKeys.Add(key);
                    else Log.Warn($"script: no key named {what}");
                    break;
                case "point" when CommandLine.TryPoint(what, out var p):
                    Planned[frame] = (p, true);
                    Planned[frame + 1] = (p, false);
                    break;
                case "swipe" when CommandLine.TrySwipe(what, out var from, out var to):
                    for (int i = 0; i <= SwipeFrames; i++)
                        Planned[frame + i] = (Vector2.Lerp(from, to, i / (float)SwipeFrames), true);
                    // A swipe at frame 10 is down on frames 10 to 22 and lifts on 23, at its end
                    // point.
                    Planned[frame + SwipeFrames + 1] = (to, false);
                    break;
                case "tap":
                    Tap(runtime, backend, what, frame);
                    break;
                case "type":
                    backend.ScriptedText.Append(what);
                    break;
            }
        }
        // Comes last, so a planned state replaces the automatic release above and keeps a swipe's
        // finger down between frames.
        if (Planned.Remove(frame, out var planned)) backend.ScriptedPointer = planned;
    }

    private static void Tap(Runtime runtime, RaylibBackend backend, string what, long frame)
    {
        // "Build_prompt/Rows/Row5/5" names an object by its path under the first object of the path's head.
        int slash = what.IndexOf('/');
        var target = slash < 0 ? runtime.Objects.FindAny(what) : runtime.Objects.FindAny(what[..slash])?.FindChild(what[(slash + 1)..]);
        Vector2? centre = null;
        if (target is { IsShown: true })
            new SceneWalk(runtime).Walk((o, m, _) =>
            {
                // The object's own origin, carried through the walk's matrix, is the point to
                // press. If the walk does not reach the object, centre stays null and the warning
                // follows.
                if (o == target) centre = Vector2.Transform(Vector2.Zero, m);
                return centre == null;
            });
        if (centre is { } c) backend.ScriptedPointer = (c, true);
        else Log.Warn($"script: \"{what}\" is not shown at frame {frame}");
    }
}
