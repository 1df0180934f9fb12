using System.Diagnostics;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Platform.Tests.Storage;

/// <summary>A save folder under the temp folder, removed afterwards.</summary>
internal sealed class TempSave : IDisposable
{
    public TempSave() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "vask-save-" + Guid.NewGuid().ToString("N"));
    public string DatabasePath => Path.Combine(Folder, SaveFolder.DatabaseFileName);

    /// <summary>Files moved aside as broken, without their -wal/-shm companions.</summary>
    public string[] BrokenFiles() =>
        Directory.GetFiles(Folder, SaveFolder.DatabaseFileName + ".broken-*")
                 .Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();

    public SqliteStore Open() => SaveStore.Open(Folder);

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Collects log lines for the life of the object.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<string>? _previous = Log.Sink;
    private readonly List<string> _lines = new();

    public LogCapture() => Log.Sink = line => { lock (_lines) _lines.Add(line); };

    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public void Dispose() => Log.Sink = _previous;
}

/// <summary>Tests that read the process-wide log run alone, so no other test's lines land in them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "log";
}

/// <summary>A second game process (tests/Vask.StoreChild) acting on a save folder.</summary>
internal sealed class StoreChild : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly Process _process;

    private StoreChild(Process process) => _process = process;

    public static StoreChild Start(params string[] args)
    {
        // The build writes the child's location beside the tests (see the test project).
        string dll = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "store-child.path")).Trim();
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        return new StoreChild(Process.Start(info)!);
    }

    /// <summary>Waits for the child to say <paramref name="word"/> on its standard output.</summary>
    public void WaitFor(string word)
    {
        string? line = _process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (line != word)
            throw new Xunit.Sdk.XunitException(
                $"child said \"{line}\" instead of \"{word}\"; stderr: {_process.StandardError.ReadToEnd()}");
    }

    /// <summary>Reads the child's standard output to its end (after a kill, what it had written before dying).</summary>
    public List<string> ReadAllLines()
    {
        var lines = new List<string>();
        string? line;
        while ((line = _process.StandardOutput.ReadLine()) != null) lines.Add(line);
        return lines;
    }

    /// <summary>SIGKILL on Linux: no handler, no finaliser, no close of the database runs.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Asks a holding child to close its save and waits for it to exit.</summary>
    public int Release()
    {
        _process.StandardInput.WriteLine();
        _process.StandardInput.Flush();
        return WaitForExit();
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience)) throw new TimeoutException("child did not exit");
        return _process.ExitCode;
    }

    public string ReadStandardError() => _process.StandardError.ReadToEnd();

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
