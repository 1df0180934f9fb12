using BenchmarkDotNet.Attributes;
using Vask.Game;
using Vask.Game.Front;
using Vask.Game.Wheel;
using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Storage;

/// <summary>
/// One full spin of the real main screen, headless: from the spin button to the prize paid and the
/// coin counter settled (about 400 frames at 60 per second). The figure is per frame.
/// </summary>
[MemoryDiagnoser]
public class SpinBench
{
    private const int FramesPerSpin = 420;
    private Runtime _rt = null!;
    private FrameLoop _loop = null!;
    private MainMenuVask _main = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryStore();
        GameApp.MarkTutorialDone(store);
        store.SetInt("TotalSpin", 50);
        _rt = new Runtime(new RuntimeOptions { Store = store, Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)), Random = new SeededRandom(7) });
        GameApp.Install(_rt);
        _rt.Scenes.LoadNow(GameApp.FirstScene);
        _loop = new FrameLoop(_rt, new HeadlessBackend());
        for (int i = 0; i < 400; i++) _loop.RunFrame();
        _main = GameObject.Find("MainPanel")!.GetComponent<MainMenuVask>()!;
        _main.LoadingScreen.GetComponent<LoadingScreen>()?.Play_btn();
        for (int i = 0; i < 60; i++) _loop.RunFrame();
    }

    [Benchmark(OperationsPerInvoke = FramesPerSpin)]
    public void FrameOfASpin()
    {
        _rt.Store.SetInt("TotalSpin", 50);
        _main.Spinning();
        for (int i = 0; i < FramesPerSpin; i++) _loop.RunFrame();
        if (_main.isspin && !MainMenuVask.isAttack && !MainMenuVask.isSteal) throw new InvalidOperationException("the spin did not finish");
        // Raids hand over to screens that are not part of this measure; put the wheel back.
        MainMenuVask.isAttack = MainMenuVask.isSteal = false;
        _main.isspin = false;
        _main.Spin_button.SetActive(true);
    }

    [GlobalCleanup]
    public void Cleanup() => _rt.Dispose();
}
