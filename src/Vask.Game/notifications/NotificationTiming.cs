using Vask.Platform.Core;

namespace Vask.Game.Notifications;

/// <summary>
/// The notification scheduler on the "GameData" object. It rebuilds the schedule of the raid reminders
/// whenever the coin balance or the shields change; here it counts how often it was asked to.
/// </summary>
public sealed class NotificationTiming : Component
{
    /// <summary>How many times the raid reminders were asked to be rescheduled.</summary>
    public int ResetCount { get; private set; }

    /// <summary>Rebuilds the schedule of the steal and attack reminders.</summary>
    public void reset_notification() => ResetCount++;
}
