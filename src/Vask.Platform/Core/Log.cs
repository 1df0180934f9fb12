namespace Vask.Platform.Core;

/// <summary>One-line log of the runtime. Writes to standard error unless a sink is set (tests capture it).</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Replaces the output; null restores standard error.</summary>
    public static Action<string>? Sink { get; set; }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    public static void Error(string context, Exception ex) =>
        Write("error", $"{context}: {ex.GetType().Name}: {ex.Message}");

    private static void Write(string level, string message)
    {
        string line = $"vask {level}: {message}";
        var sink = Sink;
        if (sink != null) { sink(line); return; }
        lock (Gate) Console.Error.WriteLine(line);
    }
}
