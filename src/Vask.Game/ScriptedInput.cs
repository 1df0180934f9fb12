using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;

namespace Vask.Game;

/// <summary>Plays the command line's scripted taps and keys, for screenshots of a given moment.</summary>
internal static class ScriptedInput
{
    public static void Apply(CommandLine cl, Runtime runtime, RaylibBackend backend, long frame)
    {
        if (backend.ScriptedPointer is { down: false }) backend.ScriptedPointer = null;
        if (backend.ScriptedPointer is { down: true } held) backend.ScriptedPointer = (held.canvas, false);
        foreach (var (at, verb, what) in cl.Script)
        {
            if (at != frame) continue;
            if (verb == "key")
            {
                if (Enum.TryParse<Key>(what, true, out var key)) backend.ScriptedKeys.Add(key);
                else Log.Warn($"script: no key named {what}");
                continue;
            }
            var target = runtime.Objects.FindAny(what);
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
