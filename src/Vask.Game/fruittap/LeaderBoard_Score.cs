using Vask.Platform.Core;

namespace Vask.Game.FruitTap;

/// <summary>A marker of the leaderboard buttons: it makes itself known on creation.</summary>
public sealed class LeaderBoard_Score : Component
{
    public static LeaderBoard_Score? instance;

    protected override void Awake() => instance = this;

    public void LB() => Log.Info("Hello LaederBoard..........");
}
