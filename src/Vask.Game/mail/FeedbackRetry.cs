using Vask.Platform.Core;

namespace Vask.Game.Mail;

/// <summary>At launch, feedback that could not be sent last time is tried again in the background.</summary>
public sealed class FeedbackRetry : Component
{
    protected override void Start() => FeedbackOutbox.For(Runtime).Flush();
}
