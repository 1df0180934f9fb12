using System.Numerics;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Core;
using Vask.Platform.Storage;
using Vask.Platform.Testing;

namespace Vask.Game.Sim;

/// <summary>
/// One simulated player: the real game, headless, on a save of its own, played through taps the way a
/// patient player would: spin while there is energy, claim the free spins, build the cheapest next step,
/// play every raid, feed a pet, and come back at set hours of the day.
/// </summary>
public sealed class SimPlayer : IDisposable
{
    /// <summary>Every simulated player starts on a Monday morning, so the day edges fall the same for all.</summary>
    public static readonly DateTime Start = new(2027, 1, 4, 8, 0, 0, DateTimeKind.Local);

    private readonly RuntimeHarness _h;
    private readonly string _folder;
    private readonly int _sessionsPerDay;

    // The running day's figures.
    private long _earned, _spent, _lost, _minCoins;
    private int _spins, _freeClaimed, _raids, _candies, _steps, _maxEnergy;
    private bool _agreed = true, _orderKept = true, _completeButLocked;
    private int _lastCoins, _lastCandies;
    private readonly SeededRandom _choices;

    public SimPlayer(int id, int seed, string folder, int sessionsPerDay, float frameTime)
    {
        Id = id;
        _folder = folder;
        _sessionsPerDay = sessionsPerDay;
        Directory.CreateDirectory(folder);
        _choices = new SeededRandom(unchecked(seed * 7919 + 17));
        var boot = new HarnessBoot
        {
            Install = rt => GameApp.Install(rt, null),
            FirstScene = GameApp.FirstScene,
            ResetAssemblies = new[] { typeof(GameApp).Assembly },
            // Nobody looks at a simulated screen, and nothing in the game reads a particle.
            Particles = false,
        };
        _h = new RuntimeHarness(boot, () => SaveStore.Open(folder), new ManualClock(Start.AddHours(SessionHour(0, sessionsPerDay) - 8)),
            new SeededRandom(seed), frameTime);
    }

    public int Id { get; }

    /// <summary>Wall time spent starting the game and playing it, for tuning the simulator.</summary>
    public double LaunchSeconds { get; private set; }
    public double PlaySeconds { get; private set; }

    /// <summary>Longest visit, in game seconds.</summary>
    public const double SessionSeconds = 20 * 60;

    /// <summary>The player met a screen that never let go (the last visit ended there).</summary>
    public bool Stuck { get; private set; }

    /// <summary>Frames the game ran for this player, all days together.</summary>
    public long Frames => _h.FramesRun;

    /// <summary>The hour of the day of visit k of n, spread evenly between 08:00 and 22:00.</summary>
    public static double SessionHour(int k, int n) => n == 1 ? 12 : 8 + 14.0 * k / (n - 1);

    private IKeyValueStore Save => _h.Runtime.Store;
    private MainMenuVask? Main
    {
        get
        {
            // Asked several times a step: the panel's component is kept until the panel goes.
            var panel = Find("MainPanel");
            if (!ReferenceEquals(panel, _mainPanel)) { _mainPanel = panel; _main = panel?.GetComponent<MainMenuVask>(); }
            return _main;
        }
    }
    private GameObject? _mainPanel;
    private MainMenuVask? _main;

    /// <summary>Plays day <paramref name="day"/> (0 is the first) and says what it brought.</summary>
    public PlayerDay PlayDay(int day)
    {
        _earned = _spent = _lost = 0; _spins = _freeClaimed = _raids = _candies = _steps = 0;
        _maxEnergy = 0; _agreed = true; _orderKept = true; _completeButLocked = false; Stuck = false;
        _lastCoins = Save.GetInt("TotalCoin"); _lastCandies = Save.GetInt("TotalCandy");
        _minCoins = _lastCoins;
        for (int k = 0; k < _sessionsPerDay; k++)
        {
            var at = Start.Date.AddDays(day).AddHours(SessionHour(k, _sessionsPerDay));
            if (!(day == 0 && k == 0))
            {
                var by = at - _h.Clock.Now;
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                _h.Relaunch(by > TimeSpan.Zero ? by : TimeSpan.Zero);
                LaunchSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalSeconds;
            }
            long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            // The game reads its values from memory and writes them through; a simulated visit keeps
            // its writes in one transaction that goes to disk when the player leaves (the launch after
            // reads them back), so a visit costs one commit rather than one a second.
            using (Save.Batch()) PlaySession();
            // Leaving with a whole island built and nothing opened after it: the game lost the completion.
            if (GameData.Island_Level is >= 1 and <= 4 && GameData.UpgradeArray.All(n => n >= 5)) _completeButLocked = true;
            PlaySeconds += System.Diagnostics.Stopwatch.GetElapsedTime(t1).TotalSeconds;
        }
        return new PlayerDay
        {
            Player = Id, Day = day, CoinsEarned = _earned, CoinsSpent = _spent, CoinsLost = _lost, SpinsUsed = _spins,
            FreeSpinsClaimed = _freeClaimed, RaidsSuffered = _raids, CandiesEarned = _candies, StepsBuilt = _steps,
            Level = Level(), TutorialDone = Save.GetInt("Tutorial_Complete") == 1, CoinsAtEnd = Save.GetInt("TotalCoin"),
            EnergyAtEnd = Save.GetInt("TotalSpin"), MaxEnergySeen = _maxEnergy, MinCoinsSeen = _minCoins,
            CoinKeysAgreed = _agreed, IslandOrderKept = _orderKept, Stuck = Stuck,
            CompleteButLocked = _completeButLocked,
        };
    }

    // The fifth island has no sixth after it: its steps start again from nothing once it is complete.
    private bool _fifthDone;
    private int _lastStepSum;

    /// <summary>The island being built (1–5), or 6 once the fifth is complete.</summary>
    private int Level()
    {
        if (_fifthDone) return 6;
        int level = GameData.Island_Level;
        return level <= 0 ? 1 : level;
    }

    // ---- one visit ----

    private void PlaySession()
    {
        Until(() => _h.Runtime.Scenes.ActiveScene == Scenes.MainMenuVaskScene.Name, 600);
        _h.RunFrames(2);
        if (GameData.SelfAttack) _raids++;
        if (GameData.SelfSteal) _raids++;
        // A session is a few minutes of play; a player who finds nothing left to do leaves.
        // A wheel or raid that never frees itself counts as a stuck player, not as play.
        int idle = 0;
        double sessionEnds = _h.Runtime.GameTime + SessionSeconds;
        double busySince = -1;
        while (idle < 20 && _h.Runtime.GameTime < sessionEnds)
        {
            bool acted = Act();
            if (TraceSteps) Console.Error.WriteLine($"  {_h.Clock.Now:HH:mm:ss} acted {acted}: {Describe()}");
            Observe(building: false);
            idle = acted ? 0 : idle + 1;
            bool busy = Main is { } m && (m.isspin || MainMenuVask.isAttack || MainMenuVask.isSteal);
            if (!busy) busySince = -1;
            else if (busySince < 0) busySince = _h.Runtime.GameTime;
            else if (_h.Runtime.GameTime - busySince > 90)
            {
                Stuck = true;
                if (Trace) Console.Error.WriteLine($"player {Id} stuck at {_h.Clock.Now:yyyy/MM/dd HH:mm}: {Describe()}");
                break;
            }
        }
        if (Trace) Console.Error.WriteLine($"player {Id} ({_h.FramesRun} frames, launches {LaunchSeconds:F2} s, play {PlaySeconds:F2} s) leaves at {_h.Clock.Now:yyyy/MM/dd HH:mm}: {Describe()}");
    }

    /// <summary>One decision: the first thing a player would do on this screen, then a moment's wait.</summary>
    private bool Act()
    {
        var dismissals = DismissalButtons();
        for (int i = 0; i < dismissals.Length; i++)
            if (dismissals[i] is { IsShown: true, IsDestroyed: false } button && TapIfReachable(button)) { Wait(); return true; }

        var main = Main;
        if (main == null) { Wait(); return false; }

        // The lessons point at what to press.
        if (Shown("SwipeHand"))
        {
            // Down from the wheel to the island, up from the island home.
            if (AtHome) _h.Swipe(Top, Bottom); else _h.Swipe(Bottom, Top);
            SettleCamera();
            return true;
        }
        if (Shown("Hand") && Find("TutorialPrompt") is { IsShown: true } prompt)
        {
            _h.RunSeconds(0.3);
            _h.TapAt(_h.CanvasCentre(prompt));
            Wait();
            return true;
        }

        if (main.isIsland && (MainMenuVask.isAttack || MainMenuVask.isSteal) && !(Shown("Hand") && Shown("TutorialPrompt")))
        {
            PlayRaid();
            return true;
        }
        if (main.isspin || MainMenuVask.isAttack || MainMenuVask.isSteal) { Wait(); return true; }

        if (Save.GetInt("FreeSpin") > 0 && ClaimFreeSpins()) return true;
        if (Save.GetInt("Tutorial_Complete") == 1 && BuildCheapestStep()) return true;
        if (Save.GetInt("Tutorial_Complete") == 1 && FeedPet()) return true;

        int energy = Save.GetInt("TotalSpin"), extra = Save.GetInt("TotalExtraSpin");
        if ((energy > 0 || extra > 0) && TapIfReachable("Spin_button"))
        {
            Wait();
            return true;
        }
        Wait();
        return false;
    }

    private static readonly Vector2 Top = new(0, 300), Bottom = new(0, -300);

    private bool AtHome => Find("Main Camera") is { } cam && cam.Transform.Position.LengthSquared() < 1e-4f;

    private void SettleCamera()
    {
        Until(() => !Islands.Camera_position.isLerping, 2000);
        _h.RunFrames(2);
    }

    /// <summary>The cheapest next step of the island being built, as (building, step 1–5, price), if any is left.</summary>
    private (int building, int step, int price)? CheapestStep()
    {
        int level = GameData.Island_Level;
        var data = Find("GameData")?.GetComponent<GameData>();
        if (data == null || level < 1 || level > 5) return null;
        (int, int, int)? best = null;
        for (int b = 0; b < 5; b++)
        {
            int done = GameData.UpgradeArray[b];
            if (done >= 5) continue;
            int price = data.price_array[level - 1, 5 * b + done];
            if (best == null || price < best.Value.Item3) best = (b, done + 1, price);
        }
        return best;
    }

    /// <summary>Glides to the island, buys the cheapest next step if the coins allow it, sees a completed island through, and glides home.</summary>
    private bool BuildCheapestStep()
    {
        if (CheapestStep() is not { } next || Save.GetInt("TotalCoin") <= next.price) return false;
        // The build button stays shown in the world below the wheel: from the wheel it is off screen.
        if (!OnScreen("Buildbutton"))
        {
            if (!AtHome) return false;
            _h.Swipe(Top, Bottom);
            SettleCamera();
        }
        if (!TapIfReachable("Buildbutton")) return false;
        _h.RunSeconds(0.4);
        var item = Find("Build_prompt")?.Transform.Find($"Rows/Row{next.building + 1}/{next.step}")?.GameObject;
        int before = Save.GetInt("TotalCoin");
        if (item is { IsShown: true }) _h.TapAt(_h.CanvasCentre(item));
        _h.RunSeconds(2);
        if (Save.GetInt("TotalCoin") < before)
        {
            _steps++;
            Observe(building: true);
        }
        // A completed island: the celebration, the reveal, and the tap that sails on.
        if (Shown("LevelCompleteTask") || Shown("LevelUnlockText"))
        {
            Until(() => Shown("LevelUnlockText"), 2000);
            _h.RunSeconds(0.6);
            _h.TapAt(Vector2.Zero);
            SettleCamera();
        }
        TapIfReachable("buildBtn_close");
        _h.RunSeconds(0.3);
        if (!AtHome && !Islands.Camera_position.isLerping)
        {
            _h.Swipe(Bottom, Top);
            SettleCamera();
        }
        return true;
    }

    /// <summary>A raid waits for the player: fire at a building picked at random, or open a chest picked at random.</summary>
    private void PlayRaid()
    {
        _h.RunSeconds(0.3);
        if (MainMenuVask.isAttack)
        {
            var target = Find("Island_" + MainMenuVask.Random_attackValue)?.GetComponent<Islands.BuildingIslands>();
            if (target == null) { Wait(); return; }
            if (target.AttackResult is not { IsShown: true })
            {
                var buttons = target.AttackButtons.Where(b => b is { IsShown: true }).ToList();
                if (buttons.Count == 0) { Wait(); return; }
                _h.TapAt(_h.CanvasCentre(buttons[_choices.Range(0, buttons.Count)]));
                Until(() => target.AttackResult is { IsShown: true }, 1200);
            }
            _h.RunSeconds(0.5);
            var collect = target.AttackResult!.Transform.Find("AttackCollectBtn")?.GameObject;
            if (collect is { IsShown: true }) _h.TapAt(_h.CanvasCentre(collect));
            Until(() => !MainMenuVask.isAttack, 1200);
            return;
        }
        var chests = new[] { MainMenuVask.RandStealIsland_1, MainMenuVask.RandStealIsland_2, MainMenuVask.RandStealIsland_3 }
            .Select(n => Find("Island_" + n)?.GetComponent<Islands.BuildingIslands>()?.Chest)
            .Where(c => c is { IsShown: true }).ToList();
        if (chests.Count == 0) { Wait(); return; }
        _h.TapAt(_h.CanvasCentre(chests[_choices.Range(0, chests.Count)]!));
        Until(() => !MainMenuVask.isSteal, 1200);
    }

    /// <summary>With a candy and no pet at work, feeds Vezid, who keeps half of what thieves take.</summary>
    private bool FeedPet()
    {
        if (Save.GetInt("TotalCandy") < 1 || Save.GetString("CharActTime").Length > 0 || !AtHome) return false;
        if (!TapIfReachable("character_storebtn")) return false;
        Until(() => Shown("Character_Prompt"), 900);
        _h.RunSeconds(0.4);
        bool fed = TapIfReachable("Active_Btn1");
        _h.RunSeconds(0.4);
        TapIfReachable("CharacterBtn_close");
        Until(() => !Shown("Character_Prompt") && !Shown("LoadingScreen"), 900);
        return fed;
    }

    private bool ClaimFreeSpins()
    {
        int before = Save.GetInt("TotalSpin") + Save.GetInt("TotalExtraSpin");
        if (!Shown("FreeSpin_prompt"))
        {
            if (!TapIfReachable("MenuBtn")) return false;
            _h.RunSeconds(0.4);
            if (!TapIfReachable("FreeSpinEntry")) { TapIfReachable("MenuPrompt_CloseBtn"); return false; }
            _h.RunSeconds(0.4);
        }
        bool claimed = TapIfReachable("FreeSpinClaimBtn");
        _h.RunSeconds(1.5);
        TapIfReachable("FreeSpin_CloseBtn");
        int after = Save.GetInt("TotalSpin") + Save.GetInt("TotalExtraSpin");
        if (claimed && after > before) _freeClaimed += after - before;
        return claimed;
    }

    /// <summary>Buttons a player presses as soon as they see them: consent, play, welcome, claims, hints.</summary>
    private static readonly string[] Dismissals =
    {
        "PrivacyAcceptBtn", "PlayButton", "WelcomeBtn", "Tuto_BlackLayer", "SelfAttackCloseBtn", "SelfStealCloseBtn",
        "StoreDamageInfoCloseBtn", "GameCompleteContinue", "CharacterBtn_close", "rate_later",
    };

    private void Wait() => _h.RunSeconds(0.5);

    /// <summary>Taps the named object only if it is shown, its centre is on the screen, and a press there would reach it.</summary>
    private bool TapIfReachable(string name) => Find(name) is { } o && TapIfReachable(o);

    private bool TapIfReachable(GameObject o)
    {
        if (CentreOnScreen(o) is not { } at) return false;
        var hit = _h.HitAt(at);
        if (!Within(hit, o)) return false;
        _h.TapAt(at);
        return true;
    }

    private bool OnScreen(string name) => Find(name) is { } o && CentreOnScreen(o) != null;

    /// <summary>Where a finger would press the object: its centre, if it is shown and on the screen.</summary>
    private Vector2? CentreOnScreen(GameObject o)
    {
        // A destroyed object is hidden too, so a shown one always has a centre.
        if (o is not { IsShown: true }) return null;
        var at = _h.CanvasCentre(o);
        bool inside = MathF.Abs(at.X) <= Platform.Core.Runtime.CanvasWidth / 2 && MathF.Abs(at.Y) <= Platform.Core.Runtime.CanvasHeight / 2;
        return inside ? at : null;
    }

    // Looking an object up walks the whole scene; a player's eye goes straight to it. The scene is
    // built once per launch, so one walk per launch indexes it by name (the first of a name in the
    // order a lookup walks), and names found (or not) hold until the next launch.
    private readonly Dictionary<string, GameObject?> _found = new(StringComparer.Ordinal);
    private Platform.Core.Runtime? _foundIn;
    // The buttons a player presses on sight, looked up once a launch (again if one was destroyed).
    private GameObject?[]? _dismissals;

    private void FollowLaunch()
    {
        if (ReferenceEquals(_foundIn, _h.Runtime)) return;
        _foundIn = _h.Runtime;
        _found.Clear();
        _dismissals = null;
        foreach (var root in _h.Runtime.Objects.Roots) Index(root);
    }

    private void Index(GameObject o)
    {
        if (o.IsDestroyed) return;
        _found.TryAdd(o.Name, o);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Index(children[i]);
    }

    private GameObject? Find(string name)
    {
        FollowLaunch();
        if (_found.TryGetValue(name, out var o) && (o == null || !o.IsDestroyed)) return o;
        return _found[name] = _h.Find(name);
    }

    private GameObject?[] DismissalButtons()
    {
        FollowLaunch();
        if (_dismissals == null || Array.Exists(_dismissals, static b => b is { IsDestroyed: true }))
            _dismissals = Array.ConvertAll(Dismissals, Find);
        return _dismissals;
    }

    private bool Shown(string name) => Find(name) is { IsShown: true };

    private static bool Within(GameObject? hit, GameObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == target) return true;
        return false;
    }

    /// <summary>Runs frames until the condition holds or the frames run out; a simulated player never throws on a slow screen.</summary>
    private bool Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            _h.RunFrames(1);
        }
        return condition();
    }

    private bool _wasSpinning;

    private void Observe(bool building)
    {
        bool spinning = Main?.isspin == true;
        if (spinning && !_wasSpinning) _spins++;
        _wasSpinning = spinning;
        int coins = Save.GetInt("TotalCoin");
        if (coins != Save.GetInt("EarnCoin")) _agreed = false;
        int d = coins - _lastCoins;
        if (d > 0) _earned += d;
        else if (d < 0) { if (building) _spent -= d; else _lost -= d; }
        _lastCoins = coins;
        _minCoins = Math.Min(_minCoins, coins);
        int candies = Save.GetInt("TotalCandy");
        if (candies > _lastCandies) _candies += candies - _lastCandies;
        _lastCandies = candies;
        _maxEnergy = Math.Max(_maxEnergy, Save.GetInt("TotalSpin"));
        int stepSum = GameData.UpgradeArray.Sum();
        if (GameData.Island_Level == 5 && stepSum < _lastStepSum && _lastStepSum >= 20) _fifthDone = true;
        _lastStepSum = stepSum;
        var islands = GameData.IslandArray;
        for (int i = 1; i < islands.Length; i++)
            if (islands[i] != 0 && islands[i - 1] == 0) _orderKept = false;
    }

    private static readonly bool Trace = Environment.GetEnvironmentVariable("VASK_SIM_TRACE") is "1" or "2";
    private static readonly bool TraceSteps = Environment.GetEnvironmentVariable("VASK_SIM_TRACE") == "2";

    /// <summary>What is on screen, for tracing a player who stopped: the shown prompts and the flags.</summary>
    private string Describe()
    {
        var shown = new List<string>();
        foreach (var name in new[] { "WelcomePrompt", "TutorialPrompt", "Hand", "SwipeHand", "Tuto_BlackLayer", "LoadingScreen", "Home_Page", "PrivacyPrompt", "FreeSpin_prompt", "MenuPrompt", "ForeGroundData", "Spin_button", "Island_1", "Island_prompt", "Buildbutton", "Character_Prompt" })
            if (Find(name) is { IsShown: true }) shown.Add(name);
        var m = Main;
        return $"shown [{string.Join(' ', shown)}], code {m?.zIndex}, island {m?.isIsland}, isspin {m?.isspin}, attack {MainMenuVask.isAttack}, steal {MainMenuVask.isSteal}, over {MainMenuVask.isAnyOverScreen}, energy {Save.GetInt("TotalSpin")}, coins {Save.GetInt("TotalCoin")}, steps {string.Join("", Enumerable.Range(0, 5).Select(i => Save.GetInt("Tutorial_Step_" + i)))}";
    }

    public void Dispose()
    {
        _h.Dispose();
        // The SQLite connection pool keeps a connection per file it has seen; a worker sees one save per player.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
