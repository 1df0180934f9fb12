using System.Buffers.Binary;
using System.Globalization;
using Vask.Game.Notifications;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Game.State;

/// <summary>
/// The game's persistent state: every stored counter, flag, array and time stamp through a Save… / Load…
/// pair bound to a fixed key, the island price table, and the island progress restored at start-up.
/// Lives on the object named "GameData", which survives scene loads; one serves the whole run.
/// </summary>
/// <remarks>
/// Kinds: integers (absent reads 0), texts (absent reads ""), flags stored as 1 / 0 (true only when the
/// key holds exactly 1), integer arrays stored as Base64 of a type byte 1 followed by each element as
/// 4 little-endian bytes. Date-time texts are "yyyy/MM/dd HH:mm:ss" in local time, written and read with
/// the invariant culture; a day stamp is the decimal text of <see cref="DateTime.ToBinary"/> of a local time.
/// Every value is read from and written to the store on each call; the static island arrays and
/// <see cref="Island_Level"/> are the only working copies.
/// </remarks>
public sealed class GameData : Component
{
    /// <summary>Element k is 1 once island k + 1 has been reached. Stored under "IslandArray".</summary>
    public static int[] IslandArray = new int[5];

    /// <summary>Upgrade steps bought (0–5) of the current island's five buildings. Stored under "UpgradeArray".</summary>
    public static int[] UpgradeArray = new int[5];

    /// <summary>The current island, 1–5; derived from <see cref="IslandArray"/> at start-up.</summary>
    public static int Island_Level;

    /// <summary>Building prices in coins: row island − 1, column 5 × building + step.</summary>
    public int[,] price_array = new int[5, 25];

    /// <summary>Not stored: when set, the loading screen ends by going straight into the main screen.</summary>
    public bool isplay;

    /// <summary>0 until the welcome prompt has been handled in this process.</summary>
    public static int WelcomeCount;

    /// <summary>An attack / a steal against the player is being reported in this process.</summary>
    public static bool SelfAttack, SelfSteal;

    /// <summary>Set by the notification sender when it sets up the spin-full reminder.</summary>
    public static int notify_spincount;

    /// <summary>The notification sender on the object named "Engine"; found on the first frame.</summary>
    public Notification? Notify;

    /// <summary>The notification scheduler on this object; found on the first frame.</summary>
    public NotificationTiming? notificationtiming;

    /// <summary>Identifiers of the spin-full, steal and attack reminders.</summary>
    public const int spin_id = 100, steal_id1 = 101, attack_id = 102;

    /// <summary>The pattern of every date-time text the game stores.</summary>
    public const string DateTimePattern = "yyyy/MM/dd HH:mm:ss";

    // Row = island − 1; each row holds the five steps of building 0, then of building 1, and so on.
    private static readonly int[,] Prices =
    {
        {
            20000, 60000, 140000, 180000, 240000,
            25000, 75000, 175000, 225000, 300000,
            31250, 93750, 218750, 281250, 375000,
            59062, 137187, 293437, 351562, 468750,
            48827, 146483, 341796, 439452, 585937,
        },
        {
            50000, 90000, 170000, 200000, 270000,
            57500, 87500, 207500, 245000, 332500,
            66875, 129375, 254375, 301250, 390625,
            58593, 156718, 312968, 371562, 508281,
            93241, 190897, 386210, 459452, 630351,
        },
        {
            60000, 100000, 170000, 230000, 290000,
            70000, 120000, 207500, 282500, 357500,
            82500, 145000, 254375, 348125, 441875,
            80125, 176250, 312968, 430156, 557343,
            107656, 205312, 386210, 532695, 679178,
        },
        {
            60000, 110000, 170000, 230000, 300000,
            95000, 157500, 232500, 307500, 395000,
            113750, 191875, 285625, 379375, 488750,
            137187, 234843, 352031, 469218, 605937,
            166483, 288553, 435038, 581522, 752421,
        },
        {
            100000, 160000, 210000, 270000, 340000,
            120000, 195000, 257500, 332500, 420000,
            145000, 238750, 316875, 410625, 520000,
            176250, 293437, 391093, 508281, 645000,
            215312, 361796, 483866, 630351, 801250,
        },
    };

    private bool _warnedNoNotify, _warnedNoTiming;
    private readonly HashSet<string> _warnedUnreadable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _unreadableArrays = new(StringComparer.Ordinal);

    private IKeyValueStore Store => Runtime.Store;

    [OnLaunch]
    internal static void FreshProcess()
    {
        IslandArray = new int[5];
        UpgradeArray = new int[5];
    }

    protected override void Awake()
    {
        SelfAttack = false;
        SelfSteal = false;
        WelcomeCount = 0;
        GameObject.DontDestroyOnLoad(GameObject);
        price_array = (int[,])Prices.Clone();

        using (Batch())
        {
            UpgradeArray = new int[5];
            if (Store.HasKey("UpgradeArray")) UpgradeArray = LoadUpgradeArray();
            else SaveUpgradeArray(UpgradeArray);

            IslandArray = new int[5];
            if (Store.HasKey("IslandArray")) IslandArray = LoadIslandArray();
            else SaveIslandArray(IslandArray);
        }

        DeriveIslandLevel();
    }

    protected override void Start()
    {
        Notify = GameObject.Find("Engine")?.GetComponent<Notification>();
        notificationtiming = GetComponent<NotificationTiming>();
        // A spin the last run drew but did not pay is paid before the main screen shows.
        Wheel.PendingSpin.PayOnLaunch(this);
    }

    /// <summary>
    /// Groups the writes made until the scope is disposed into one unit, so a change that spans keys
    /// ("TotalCoin" with "EarnCoin", a spin's cost with its drawn outcome) is on disk whole or not at all.
    /// </summary>
    public IDisposable Batch() => Store.Batch();

    /// <summary>
    /// The number of leading ones of <see cref="IslandArray"/>, 5 when all are set. A first island not yet
    /// marked is marked reached in memory only; it is stored when that island is completed.
    /// </summary>
    private static void DeriveIslandLevel()
    {
        int[] islands = IslandArray;
        if (islands.Length != 5) Log.Warn($"GameData: \"IslandArray\" holds {islands.Length} elements, not 5");
        // Island 1 unless the rule below says otherwise; it says nothing for contents that are not a
        // run of ones followed by zeros, nor for an array too short to have an element 4.
        Island_Level = 1;
        for (int i = 0; i <= islands.Length - 1; i++)
        {
            if (islands[0] == 0)
            {
                islands[0] = 1;
                Island_Level = 1;
                break;
            }
            if (islands[i] == 0)
            {
                Island_Level = i;
                break;
            }
            if (islands.Length > 4 && islands[4] == 1) Island_Level = 5;
        }
    }

    // ---- Writes that reschedule notifications ----

    /// <summary>Stores the coin balance, then has the raid reminders rescheduled.</summary>
    public void SaveTotalCoins(int coins)
    {
        Store.SetInt("TotalCoin", coins);
        ResetNotifications();
    }

    public int LoadTotalCoins() => Store.GetInt("TotalCoin");

    /// <summary>Stores the shields; holding any has the raid reminders rescheduled.</summary>
    public void SaveTotalShield(int shields)
    {
        Store.SetInt("TotalShield", shields);
        if (shields > 0) ResetNotifications();
    }

    public int LoadTotalShield() => Store.GetInt("TotalShield");

    /// <summary>
    /// Stores spin energy. The spin-full reminder is set up first, with a delay that follows the count
    /// stored before this save.
    /// </summary>
    public void SaveTotalSpins(int spins)
    {
        int delay = SpinReminderDelay(LoadTotalSpins());
        if (Notify != null) Notify.NotificationCallingSpin(delay);
        else if (!_warnedNoNotify)
        {
            _warnedNoNotify = true;
            Log.Warn("GameData: no notification sender on \"Engine\"; the spin-full reminder is not set up");
        }
        Store.SetInt("TotalSpin", spins);
    }

    public int LoadTotalSpins() => Store.GetInt("TotalSpin");

    /// <summary>Seconds until the spin bar is full again, by the spin count before the change.</summary>
    private static int SpinReminderDelay(int oldCount) => oldCount switch
    {
        > 43 => 3600,
        >= 38 => 7200,
        >= 32 => 10800,
        >= 26 => 14400,
        >= 20 => 18000,
        >= 14 => 21600,
        >= 8 => 25200,
        >= 0 => 28800,
        _ => 0,
    };

    private void ResetNotifications()
    {
        if (notificationtiming != null) notificationtiming.reset_notification();
        else if (!_warnedNoTiming)
        {
            _warnedNoTiming = true;
            Log.Warn("GameData: no notification scheduler on \"GameData\"; the raid reminders are not rescheduled");
        }
    }

    // ---- Integers ----

    public void SaveEarnCoins(int coins) => Store.SetInt("EarnCoin", coins);
    public int LoadEarnCoins() => Store.GetInt("EarnCoin");

    public void SaveTotalExtraSPin(int spins) => Store.SetInt("TotalExtraSpin", spins);
    public int LoadTotalExtraSPin() => Store.GetInt("TotalExtraSpin");

    public void SaveSpinRemaining(int position) => Store.SetInt("spin", position);
    public int LoadSpinRemaining() => Store.GetInt("spin");

    public void SaveDailyFreeSpin(int spins) => Store.SetInt("FreeSpin", spins);
    public int LoadDailyFreeSpin() => Store.GetInt("FreeSpin");

    public void SaveAttack_RateCounter(int count) => Store.SetInt("RateCounter", count);
    public int LoadAttack_RateCounter() => Store.GetInt("RateCounter");

    public void SaveCharacter1_State(int state) => Store.SetInt("Active1", state);
    public int LoadCharacter1_State() => Store.GetInt("Active1");
    public void SaveCharacter2_State(int state) => Store.SetInt("Active2", state);
    public int LoadCharacter2_State() => Store.GetInt("Active2");
    public void SaveCharacter3_State(int state) => Store.SetInt("Active3", state);
    public int LoadCharacter3_State() => Store.GetInt("Active3");

    public void SaveisCharacterTimerRunning(int running) => Store.SetInt("TimerRunning", running);
    public int LoadisCharacterTimerRunning() => Store.GetInt("TimerRunning");

    public void SaveFruitTapTotalCandy(int candies) => Store.SetInt("TotalCandy", candies);
    public int LoadFruitTapTotalCandy() => Store.GetInt("TotalCandy");

    public void SaveFruitTapCandyWin(int candies) => Store.SetInt("fruitCandy", candies);
    public int LoadFruitTapCandyWin() => Store.GetInt("fruitCandy");

    public void SaveFruitTapCoin(int coins) => Store.SetInt("fruitCoin", coins);
    public int LoadFruitTapCoin() => Store.GetInt("fruitCoin");

    public void SaveHighScore(int score) => Store.SetInt("HighScore", score);
    public int LoadHighScore() => Store.GetInt("HighScore");

    // ---- Texts ----

    /// <summary>When spin energy was last topped up, as a date-time text (<see cref="FormatDateTime"/>).</summary>
    public void SaveSpinHourly(string time) => Store.SetString("SpinHourly", time);
    public string LoadSpinHourly() => Store.GetString("SpinHourly");

    /// <summary>The day daily free spins were last granted, as a day stamp (<see cref="DayStamp"/>).</summary>
    public void SaveSpinTime(string dayStamp) => Store.SetString("SpinTime", dayStamp);
    public string LoadSpinTime() => Store.GetString("SpinTime");

    public void SaveCharacter1StartTime(string remaining) => Store.SetString("Character1", remaining);
    public string LoadCharacter1StartTime() => Store.GetString("Character1");
    public void SaveCharacter2StartTime(string remaining) => Store.SetString("Character2", remaining);
    public string LoadCharacter2StartTime() => Store.GetString("Character2");
    public void SaveCharacter3StartTime(string remaining) => Store.SetString("Character3", remaining);
    public string LoadCharacter3StartTime() => Store.GetString("Character3");

    /// <summary>When the running pet timer started, as a date-time text (<see cref="FormatDateTime"/>).</summary>
    public void SaveCharActiveTime(string time) => Store.SetString("CharActTime", time);
    public string LoadCharActiveTime() => Store.GetString("CharActTime");

    /// <summary>
    /// The spin drawn but not yet paid: its outcome code and what paid for it ("energy", "extra" or
    /// "tutorial"), as "code,source"; absent when none is outstanding. <see cref="Wheel.PendingSpin"/>.
    /// </summary>
    public void SavePendingSpin(string outcome) => Store.SetString(Wheel.PendingSpin.Key, outcome);
    public string LoadPendingSpin() => Store.GetString(Wheel.PendingSpin.Key);

    /// <summary>A won shield that, with three held, turns into a spin a moment later.</summary>
    public void SavePendingShieldSpin(bool value) => WriteFlag(Wheel.PendingSpin.ShieldKey, value);
    public bool LoadPendingShieldSpin() => ReadFlag(Wheel.PendingSpin.ShieldKey);

    /// <summary>The drawn spin has been paid (or handed to a raid that pays it).</summary>
    public void ClearPendingSpin() => Store.DeleteKey(Wheel.PendingSpin.Key);

    public void SaveUserName(string name) => Store.SetString("UserName", name);
    public string LoadUserName() => Store.GetString("UserName");

    // ---- Flags ----

    public void SaveGameSwitch(bool value) => WriteFlag("GameSwitch", value);
    public bool LoadGameSwitch() => ReadFlag("GameSwitch");

    /// <summary>Main tutorial step <paramref name="Step"/> (0–4) done, under "Tutorial_Step_" + the step number.</summary>
    public void SaveTutorial_Step(int Step, bool value) => WriteFlag(TutorialStepKey(Step), value);
    public bool LoadTutorial_Step(int Step) => ReadFlag(TutorialStepKey(Step));

    public void SaveTutorial_Complete(bool value) => WriteFlag("Tutorial_Complete", value);
    public bool LoadTutorial_Complete() => ReadFlag("Tutorial_Complete");

    public void SaveShieldTutorial(bool value) => WriteFlag("shield_tuto", value);
    public bool LoadShieldTutorial() => ReadFlag("shield_tuto");

    public void SaveRateUs(bool value) => WriteFlag("rate_check", value);
    public bool LoadRateUs() => ReadFlag("rate_check");

    public void Saveprivacypolicy(bool value) => WriteFlag("privacypolicy", value);
    public bool Loadprivacypolicy() => ReadFlag("privacypolicy");

    private static string TutorialStepKey(int step) => "Tutorial_Step_" + step.ToString(CultureInfo.InvariantCulture);

    private void WriteFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
    private bool ReadFlag(string key) => Store.HasKey(key) && Store.GetInt(key) == 1;

    // ---- Integer arrays (a new array on every load) ----

    /// <summary>The outcome bag still to be drawn. Saving an empty bag leaves the stored one as it was.</summary>
    public void SaveSpinArr(int[] bag) => WriteArray("Test", bag);
    public int[] LoadSpinArr() => ReadArray("Test");

    public void SaveIslandArray(int[] islands) => WriteArray("IslandArray", islands);
    public int[] LoadIslandArray() => ReadArray("IslandArray");

    public void SaveUpgradeArray(int[] upgrades) => WriteArray("UpgradeArray", upgrades);
    public int[] LoadUpgradeArray() => ReadArray("UpgradeArray");

    private void WriteArray(string key, int[]? values)
    {
        if (values == null || values.Length == 0)
        {
            Log.Warn($"GameData: an empty array is not written; \"{key}\" keeps what it held");
            return;
        }
        Store.SetString(key, EncodeIntArray(values));
    }

    // A stored text that is not an array is said once per run, not at every read.
    private int[] ReadArray(string key)
    {
        if (!Store.HasKey(key)) return Array.Empty<int>();
        string text = Store.GetString(key);
        if (_unreadableArrays.TryGetValue(key, out string? known) && known == text) return Array.Empty<int>();
        int[] values = Decode(text, $"\"{key}\"");
        if (values.Length == 0) _unreadableArrays[key] = text;
        return values;
    }

    /// <summary>The stored text of an integer array: Base64 of a type byte 1 and each element as 4 little-endian bytes.</summary>
    public static string EncodeIntArray(int[] values)
    {
        var bytes = new byte[1 + 4 * values.Length];
        bytes[0] = 1;
        for (int i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + 4 * i), values[i]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// The elements of a stored integer array text. A text that is not Base64, or whose bytes are not a
    /// type byte 1 followed by whole 4-byte elements, reads as empty (with a warning in the log).
    /// </summary>
    public static int[] DecodeIntArray(string text) => Decode(text, "an integer array text");

    private static int[] Decode(string text, string what)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            Log.Warn($"GameData: {what} is not Base64; read as empty");
            return Array.Empty<int>();
        }
        if (bytes.Length == 0 || (bytes.Length - 1) % 4 != 0 || bytes[0] != 1)
        {
            Log.Warn($"GameData: {what} is not a type byte 1 and whole 4-byte elements ({bytes.Length} bytes); read as empty");
            return Array.Empty<int>();
        }
        var values = new int[(bytes.Length - 1) / 4];
        for (int i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + 4 * i));
        return values;
    }

    // ---- Accessors kept with their keys that no screen calls ----

    public void SaveEarnGems(int gems) => Store.SetInt("TotalGems", gems);
    public int LoadTotalGems() => Store.GetInt("TotalGems");

    public void SaveSysTime(string time) => Store.SetString("Systime", time);
    public string LoadSysTime() => Store.GetString("Systime");

    public void SaveTimeForSteal_1(int time) => Store.SetInt("stelTime1", time);
    public int LoadTimeForSteal_1() => Store.GetInt("stelTime1");

    public void SaveRandomTime1(int time) => Store.SetInt("RandomTime1", time);
    public int LoadRandomTime1() => Store.GetInt("RandomTime1");
    public void SaveRandomTime2(int time) => Store.SetInt("RandomTime2", time);
    public int LoadRandomTime2() => Store.GetInt("RandomTime2");

    public void SaveisSteal1(int value) => Store.SetInt("isSteal1", value);
    public int LoadisSteal1() => Store.GetInt("isSteal1");
    public void SaveisSteal2(int value) => Store.SetInt("isSteal2", value);
    public int LoadisSteal2() => Store.GetInt("isSteal2");

    public void SaveSteal_RateCounter(int count) => Store.SetInt("RateCounter1", count);
    public int LoadSteal_RateCounter() => Store.GetInt("RateCounter1");

    public void SaveSpinComing(int value) => Store.SetInt("SpinComing", value);
    public int LoadSpinComing() => Store.GetInt("SpinComing");

    public void SaveHourSpinTime(string time) => Store.SetString("SpinHourTime", time);
    public string LoadHorSpinTime() => Store.GetString("SpinHourTime");

    /// <summary>Stored under the decimal text of <paramref name="Upgrade_num"/>.</summary>
    public void SaveRepair1(int Upgrade_num, int Upgrade) => Store.SetInt(RepairKey(Upgrade_num), Upgrade);
    public int LoadRepair1(int Upgrade_num) => Store.GetInt(RepairKey(Upgrade_num));

    private static string RepairKey(int upgradeNum) => upgradeNum.ToString(CultureInfo.InvariantCulture);

    // ---- Time stamps ----

    /// <summary>The date-time text of a local time, "yyyy/MM/dd HH:mm:ss" whatever the player's culture.</summary>
    public static string FormatDateTime(DateTime time)
    {
        // The main screen writes the clock as text every frame; the text changes once a second.
        long second = time.Ticks / TimeSpan.TicksPerSecond;
        if (_formatted is { } last && last.Second == second) return last.Text;
        string text = time.ToString(DateTimePattern, CultureInfo.InvariantCulture);
        // The text reads back as the whole second, kind unspecified, as the parser gives it.
        _formatted = new Formatted(second, text, new DateTime(second * TimeSpan.TicksPerSecond, DateTimeKind.Unspecified));
        return text;
    }

    /// <summary>Reads a date-time text back with the general parser of the invariant culture; throws <see cref="FormatException"/> on other text.</summary>
    public static DateTime ParseDateTime(string text) =>
        TryParseDateTime(text, out var time) ? time : DateTime.Parse(text, CultureInfo.InvariantCulture);

    public static bool TryParseDateTime(string text, out DateTime time)
    {
        // The clock's own text, just written, is read straight back.
        if (_formatted is { } last && string.Equals(last.Text, text, StringComparison.Ordinal))
        {
            time = last.Time;
            return true;
        }
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }

    private sealed record Formatted(long Second, string Text, DateTime Time);
    private static Formatted? _formatted;

    /// <summary>
    /// The stored date-time text under <paramref name="key"/>, or null when it is absent or does not
    /// read as a date-time (said once in the log; the game writes a sound value in its place).
    /// </summary>
    public DateTime? LoadDateTime(string key)
    {
        if (!Store.HasKey(key)) return null;
        string text = Store.GetString(key);
        if (TryParseDateTime(text, out var time)) return time;
        if (_warnedUnreadable.Add(key)) Log.Warn($"GameData: \"{key}\" holds \"{text}\", which is not a date-time; it is written anew");
        return null;
    }

    /// <summary>The local time of the day stamp under <paramref name="key"/>; null when absent or unreadable (said once in the log).</summary>
    public DateTime? LoadDayStamp(string key)
    {
        if (!Store.HasKey(key)) return null;
        string text = Store.GetString(key);
        if (TryFromDayStamp(text, out var day)) return day;
        if (_warnedUnreadable.Add(key)) Log.Warn($"GameData: \"{key}\" holds \"{text}\", which is not a day stamp; it is written anew");
        return null;
    }

    public static bool TryFromDayStamp(string text, out DateTime day)
    {
        day = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long bits)) return false;
        try { day = DateTime.FromBinary(bits); }
        catch (ArgumentException) { return false; }
        return true;
    }

    /// <summary>
    /// The day stamp of a local time: the decimal text of its 64-bit date encoding, marked local (a
    /// negative number). "SpinTime" takes today's date at midnight (<c>now.Date</c>).
    /// </summary>
    public static string DayStamp(DateTime localTime)
    {
        var local = localTime.Kind == DateTimeKind.Utc ? localTime.ToLocalTime() : DateTime.SpecifyKind(localTime, DateTimeKind.Local);
        return local.ToBinary().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The local time of a day stamp; throws <see cref="FormatException"/> on text that is not one.</summary>
    public static DateTime FromDayStamp(string text) =>
        DateTime.FromBinary(long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
}
