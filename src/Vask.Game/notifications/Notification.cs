using Vask.Platform.Core;

namespace Vask.Game.Notifications;

/// <summary>
/// The notification sender on the object named "Engine". It posts the local notifications through the
/// host; here it keeps the requests it is given, in order, so the reminder of a full spin bar can be
/// seen to be asked for.
/// </summary>
public sealed class Notification : Component
{
    /// <summary>Every delay, in seconds, that the spin-full reminder was asked to be set up with.</summary>
    public List<int> SpinDelays { get; } = new();

    /// <summary>Sets up the spin-full reminder (id 100) to fire <paramref name="time"/> seconds from now.</summary>
    public void NotificationCallingSpin(int time) => SpinDelays.Add(time);
}
