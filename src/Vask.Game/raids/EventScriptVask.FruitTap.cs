namespace Vask.Game.Raids;

// The mini game's win celebrations on the main screen pay out through these when they end.
public sealed partial class EventScriptVask
{
    /// <summary>The end of the mini game's coin animation: the coins won join the balance.</summary>
    public void AddWinCoin()
    {
        FindPartners();
        var data = gamedata ?? throw new InvalidOperationException("the main screen needs the object \"GameData\"");
        int total = (int)Math.Min(int.MaxValue, (long)data.LoadFruitTapCoin() + data.LoadTotalCoins());
        mainmenu?.UpdateCoins(total);
        data.SaveFruitTapCoin(0);
        data.SaveTotalCoins(total);
        data.SaveEarnCoins(total);
        mainmenu?.Obj("CoinWinAnimation")?.SetActive(false);
    }

    /// <summary>The end of the mini game's candy animation: the candies won join those held for the pets.</summary>
    public void AddWinCandy()
    {
        FindPartners();
        var data = gamedata ?? throw new InvalidOperationException("the main screen needs the object \"GameData\"");
        data.SaveFruitTapTotalCandy(data.LoadFruitTapTotalCandy() + data.LoadFruitTapCandyWin());
        data.SaveFruitTapCandyWin(0);
        mainmenu?.Obj("CandyWinAnimation")?.SetActive(false);
    }
}
