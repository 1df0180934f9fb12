using System.Globalization;
using Vask.Game.State;
using Vask.Platform.Core;

namespace Vask.Game.Notifications;

// The bridge to the host activity (the class, not its namespace).
using Host = Vask.Game.Host.Host;

/// <summary>
/// The notification scheduler on the "GameData" object, beside <see cref="GameData"/>. Once per run of
/// the app, on its first frame, it sets up the return reminders and asks the host which raid
/// notifications have fired while the player was away: one that is no longer pending is a raid that
/// happened (<see cref="GameData.SelfSteal"/>, <see cref="GameData.SelfAttack"/>). The steal and attack
/// notifications are rescheduled at every coin change, so they fire only after a whole window away.
/// </summary>
public sealed class NotificationTiming : Component
{
    public const int StealId = 400, AttackId = 500;
    public const int PetsId1 = 301, IslandId1 = 302, PetsId2 = 303, IslandId2 = 304;

    public const string StealText = "your coins has been stolen ,come back and earn more";
    public const string AttackedText = "Your island was attacked,come back and take revenge";
    public const string ShieldSavedText = "Your shield saved your island,come back and take revenge";
    public const string PetsText = "Come back and feed your hungry pets";
    public const string IslandText = "Your island is waiting for you ,Come back and earn coins";

    /// <summary>More coins than this are worth stealing.</summary>
    public const int StealThreshold = 1000;

    /// <summary>The return reminders with their delays in seconds (3, 7, 11 and 15 days), in the order they are set up.</summary>
    public static readonly IReadOnlyList<(int Id, string Text, int Delay)> ReturnReminders = new[]
    {
        (PetsId1, PetsText, 259200),
        (IslandId1, IslandText, 604800),
        (PetsId2, PetsText, 950400),
        (IslandId2, IslandText, 1296000),
    };

    /// <summary>The <see cref="GameData"/> of the object named "GameData".</summary>
    public GameData? gamedata;

    /// <summary>The last answer of "getCallBackOfNotification"; an answer of 0 or less is kept as 0.</summary>
    public int RemainingTime;

    protected override void Start()
    {
        gamedata = FindGameData();
        dail_notifiation();
        Start_notification();
    }

    /// <summary>
    /// The return reminders: after the first launch the pending ones are dropped first, so their days
    /// always count from the latest launch.
    /// </summary>
    public void dail_notifiation()
    {
        if (Runtime.Store.HasKey("forFirstTime"))
        {
            foreach (var (id, text, _) in ReturnReminders) cancel_notfication(id, text);
        }
        else Runtime.Store.SetInt("forFirstTime", 0);

        foreach (var (id, text, delay) in ReturnReminders) call_notification(delay, id, text);
    }

    /// <summary>
    /// The launch check of the raid notifications (none on the first launch), then the raid reschedule.
    /// </summary>
    public void Start_notification()
    {
        if (!Runtime.Store.HasKey("firstTime"))
        {
            Runtime.Store.SetInt("firstTime", 0);
        }
        else
        {
            var data = Data();
            if (AskRemaining(StealId) > 0) cancel_notfication(StealId, StealText);
            else if (data.LoadTotalCoins() > StealThreshold && data.LoadCharacter3_State() == 0) GameData.SelfSteal = true;

            if (AskRemaining(AttackId) > 0) cancel_notfication(AttackId, AttackedText);
            else GameData.SelfAttack = true;
        }
        reset_notification();
    }

    /// <summary>
    /// The raid reschedule: new early (8–12 h) and late (18–22 h) windows, shared out at random between
    /// the steal and the attack notification. The steal one is set up only while there are coins worth
    /// stealing and Boo (pet 3) is not guarding them. A host that fails ends the reschedule only: the
    /// value whose save asked for it is stored all the same.
    /// </summary>
    public void reset_notification()
    {
        try
        {
            var data = Data();
            int early = GameRandom.Range(8, 13) * 3600;
            int late = GameRandom.Range(18, 23) * 3600;
            Runtime.Store.SetString("notification_sendingTime", GameData.DayStamp(LocalClock.Now));

            bool stealFirst = GameRandom.Range(1, 3) == 1;
            int stealDelay = stealFirst ? early : late;
            int attackDelay = stealFirst ? late : early;

            string attackText = data.LoadTotalShield() < 1 ? AttackedText : ShieldSavedText;

            if (data.LoadTotalCoins() > StealThreshold && data.LoadCharacter3_State() == 0)
                call_notification(stealDelay, StealId, StealText);
            else
                cancel_notfication(StealId, StealText);

            call_notification(attackDelay, AttackId, attackText);
        }
        catch (Exception e)
        {
            Log.Warn($"NotificationTiming: the raid notifications were not rescheduled: {e.Message}");
        }
    }

    /// <summary>Sets up one notification to fire <paramref name="time"/> seconds from now.</summary>
    public void call_notification(int time, int id, string text) =>
        Host.Call("setupNotification", Notification.Title, text, (long)time, id, false, true, false, false, true, "");

    /// <summary>Drops one pending notification (the host goes by the id alone).</summary>
    public void cancel_notfication(int id, string text) =>
        Host.Call("cancleNotification", Notification.Title, text, 10L, id, false, true, false, false, true, "");

    /// <summary>
    /// The host's remaining seconds for a notification. An answer that is not a whole number is taken
    /// as still pending: a garbled answer must not make up a raid.
    /// </summary>
    private int AskRemaining(int id)
    {
        string answer = Host.Call<string>("getCallBackOfNotification", id);
        if (!long.TryParse(answer?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seconds))
        {
            Log.Warn($"NotificationTiming: the host answered \"{answer}\" for notification {id}; taken as pending");
            seconds = 1;
        }
        RemainingTime = seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
        return RemainingTime;
    }

    private GameData Data() =>
        gamedata ??= FindGameData() ?? throw new InvalidOperationException("no GameData on the object named \"GameData\"");

    private GameData? FindGameData() =>
        GameObject.Find("GameData")?.GetComponent<GameData>() ?? GetComponent<GameData>();
}
