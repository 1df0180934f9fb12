using Vask.Game.State;
using Vask.Platform.Core;

namespace Vask.Game.Notifications;

// The bridge to the host activity (the class, not its namespace).
using Host = Vask.Game.Host.Host;

/// <summary>
/// The notification sender on the object named "Engine". On its first frame it drops the two ids the
/// game no longer uses (101, 102); afterwards it keeps the spin-full reminder (id 100) in step with
/// the spin bar.
/// </summary>
public sealed class Notification : Component
{
    public const string Title = "Vask Island";
    public const string SpinText = "your spin energy is full,Build your island now";

    protected override void Start()
    {
        CancelRetired(GameData.steal_id1, NotificationTiming.StealText);
        CancelRetired(GameData.attack_id, NotificationTiming.AttackedText);
    }

    /// <summary>
    /// Sets up the spin-full reminder (id 100) to fire <paramref name="time"/> seconds from now, replacing
    /// the one pending. A host that fails ends this request only: the spin count being saved is still saved.
    /// </summary>
    public void NotificationCallingSpin(int time)
    {
        GameData.notify_spincount = 1;
        try
        {
            Host.Call("cancleNotification", Title, SpinText, (long)time, GameData.spin_id, false, true, false, false, true, "");
            Host.Call("setupNotification", Title, SpinText, (long)time, GameData.spin_id, false, true, false, false, true, "");
        }
        catch (Exception e)
        {
            Log.Warn($"Notification: the spin-full reminder was not set up: {e.Message}");
        }
    }

    // The retired ids are cancelled with their own flag set, unlike every other request.
    private static void CancelRetired(int id, string text) =>
        Host.Call("cancleNotification", Title, text, 10L, id, true, true, false, false, true, "");
}
