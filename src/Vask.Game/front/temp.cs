using Vask.Game.Host;
using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>Placed in a scene that must not show the host's own banner: asks the host to hide it.</summary>
public sealed class temp : Component
{
    protected override void Awake() => Host.Host.Call("hideAds", true);
}
