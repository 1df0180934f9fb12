using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Core;

namespace Vask.Game.Raids;

/// <summary>The handlers that animation events of the main screen call by name.</summary>
public sealed partial class EventScriptVask : Component
{
    private GameData Data => GameObject.Find("GameData")?.GetComponent<GameData>()
                             ?? throw new InvalidOperationException("the main screen needs the object \"GameData\"");

    private static MainMenuVask? Main => GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>();

    /// <summary>The end of the mini game's coin animation: the coins won join the balance.</summary>
    public void AddWinCoin()
    {
        var data = Data;
        int total = (int)Math.Min(int.MaxValue, (long)data.LoadFruitTapCoin() + data.LoadTotalCoins());
        Main?.UpdateCoins(total);
        data.SaveFruitTapCoin(0);
        data.SaveTotalCoins(total);
        data.SaveEarnCoins(total);
        Main?.Obj("CoinWinAnimation")?.SetActive(false);
    }

    /// <summary>The end of the mini game's candy animation: the candies won join those held for the pets.</summary>
    public void AddWinCandy()
    {
        var data = Data;
        data.SaveFruitTapTotalCandy(data.LoadFruitTapTotalCandy() + data.LoadFruitTapCandyWin());
        data.SaveFruitTapCandyWin(0);
        Main?.Obj("CandyWinAnimation")?.SetActive(false);
    }
}
