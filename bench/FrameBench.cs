using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vask.Platform.Animation;
using Vask.Platform.Backends;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

/// <summary>
/// One headless frame of a busy scene: 500 objects (images, labels, buttons, a per-frame component on
/// every tenth), 50 tweens kept running, and a particle system emitting.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private Runtime _rt = null!;
    private FrameLoop _loop = null!;
    private readonly List<GameObject> _spinners = new();

    private sealed class Ticker : Component
    {
        public float Sum;
        protected override void Update() => Sum += Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _rt = new Runtime(new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Random = new SeededRandom(1) });
        _rt.Scenes.Register("Busy", rt =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            var canvas = new GameObject("Canvas") { ScreenSpace = true };
            for (int i = 0; i < 500; i++)
            {
                var parent = i % 25 == 0 ? canvas : canvas.Children[^1];
                var o = new GameObject($"Item{i}", parent);
                o.Transform.LocalPosition = new Vector3(i % 20 * 50 - 500, i / 20 * 70 - 900, 0);
                o.Transform.Size = new Vector2(40, 40);
                switch (i % 3)
                {
                    case 0: o.AddComponent<Image>().Sprite = "coin"; break;
                    case 1: o.AddComponent<Label>().Text = i.ToString(); break;
                    default: o.AddComponent<Image>(); o.AddComponent<Button>().AddListener(() => { }); break;
                }
                if (i % 10 == 0) o.AddComponent<Ticker>();
                if (i < 50) _spinners.Add(o);
            }
            var ps = new GameObject("Particles", canvas).AddComponent<ParticleSystem>();
            ps.Rate = 120; ps.Looping = true; ps.MaxParticles = 300; ps.PlayOnEnable = true;
        });
        _rt.Scenes.LoadNow("Busy");
        _loop = new FrameLoop(_rt, new HeadlessBackend());
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // Keep fifty tweens running: restart any that finished.
        foreach (var s in _spinners)
            if (!Tweens.IsTweening(s)) Tweens.RotateZ(s, -360f - s.Transform.EulerZ, 0.5f).SetEase(Ease.EaseOutQuad);
        _loop.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _rt.Dispose();
}

/// <summary>
/// One frame of the boot scene in a real window (needs a display; under Xvfb it is Mesa's software
/// renderer), with the frame-rate cap off so the figure is the frame's own cost. Under 16.7 ms holds 60 fps.
/// </summary>
public class WindowFrameBench
{
    private Runtime _rt = null!;
    private RaylibBackend _backend = null!;
    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var sprites = new SpriteRegistry();
        Vask.Game.GameApp.RegisterArt(sprites);
        _backend = new RaylibBackend("Vask Island bench", sprites, FontLocator.BoldFontPath, targetFps: 0);
        _rt = new Runtime(new RuntimeOptions { Sprites = sprites, Clock = new ManualClock(new DateTime(2026, 1, 1)) });
        Vask.Game.GameApp.Install(_rt);
        _rt.Scenes.LoadNow(Vask.Game.GameApp.FirstScene);
        _loop = new FrameLoop(_rt, _backend);
        for (int i = 0; i < 30; i++) _loop.RunFrame();
    }

    [Benchmark]
    public void BootSceneFrame() => _loop.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _rt.Dispose();
        _backend.Dispose();
    }
}
