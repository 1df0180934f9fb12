using Vask.StoreChild;

namespace Vask.Platform.Tests.Storage;

/// <summary>A game killed outright keeps everything it had written.</summary>
public sealed class CrashTests : IDisposable
{
    private readonly TempSave _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void EveryWriteThatReturnedSurvivesSigkill()
    {
        const int n = 300;
        using (var child = StoreChild.Start("write", _save.Folder, n.ToString()))
        {
            child.WaitFor("written");
            child.Kill();
        }
        // The child never closed its database: what it wrote is only in the WAL.
        Assert.True(new FileInfo(_save.DatabasePath + "-wal").Length > 0);

        using var store = _save.Open();
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(ChildValues.IntValue(i), store.GetInt(ChildValues.IntKey(i), fallback: 12345));
            Assert.Equal(ChildValues.TextValue(i), store.GetString(ChildValues.TextKey(i), "absent"));
        }
        Assert.Empty(_save.BrokenFiles());
    }
}
