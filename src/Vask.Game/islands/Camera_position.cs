using Vask.Platform.Core;

namespace Vask.Game.Islands;

/// <summary>
/// The island camera. A raid outcome starts its glide to the target island by setting
/// <see cref="isLerping"/>; the glide itself lives here.
/// </summary>
public sealed class Camera_position : Component
{
    /// <summary>True from the start of a glide until the camera arrives.</summary>
    public static bool isLerping;
}
