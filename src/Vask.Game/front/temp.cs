using Vask.Game.Host;
using Vask.Platform.Core;

namespace Vask.Game.Front;

/// <summary>Placed in a scene that must not show the host's own banner: asks the host to hide it.</summary>
#pragma warning disable CS8981 // the class keeps the name the game's scenes know it by
public sealed class temp : Component
#pragma warning restore CS8981
{
    protected override void Awake() => Host.Host.Call("hideAds", true);
}
