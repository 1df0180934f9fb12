using Vask.Game.State;
using Vask.Platform.Core;
using Vask.Platform.Storage;

namespace Vask.Game.Islands;

/// <summary>
/// A completed island between its last building step and the player's tap on the unlock overlay.
/// The step counts are already back at zero then, and the next island is stored only on the tap, so
/// the completion is written down here the moment it happens. A game closed in that moment finds it
/// at the next start and finishes it: the next island is unlocked, and the level's candy is paid if
/// the reveal had not paid it yet. Nothing the player paid for is lost.
/// </summary>
public static class LevelProgress
{
    /// <summary>The island (1–4) whose completion waits for its unlock.</summary>
    public const string CompletedKey = "LevelCompleteIsland";
    /// <summary>1 once the reveal has paid the completion's candy.</summary>
    public const string CandyPaidKey = "LevelCompleteCandy";

    public static void MarkCompleted(IKeyValueStore store, int level)
    {
        store.SetInt(CandyPaidKey, 0);
        store.SetInt(CompletedKey, level);
    }

    public static void MarkCandyPaid(IKeyValueStore store)
    {
        if (store.HasKey(CompletedKey)) store.SetInt(CandyPaidKey, 1);
    }

    public static void Clear(IKeyValueStore store)
    {
        if (store.HasKey(CompletedKey)) store.DeleteKey(CompletedKey);
        if (store.HasKey(CandyPaidKey)) store.DeleteKey(CandyPaidKey);
    }

    /// <summary>
    /// Finishes a completion that a closed game left open. Returns the island unlocked, or 0 when
    /// there was nothing to finish.
    /// </summary>
    public static int Recover(GameData gamedata, IKeyValueStore store)
    {
        if (!store.HasKey(CompletedKey)) return 0;
        int level = store.GetInt(CompletedKey);
        bool candyPaid = store.GetInt(CandyPaidKey) == 1;
        int unlocked = 0;
        // Only the current island's completion is still open; any other value is stale.
        if (level is >= 1 and <= 4 && level == GameData.Island_Level)
        {
            if (!candyPaid) gamedata.SaveFruitTapTotalCandy(gamedata.LoadFruitTapTotalCandy() + 1);
            // The counts may have been cut off part way through their reset.
            GameData.UpgradeArray = new int[5];
            gamedata.SaveUpgradeArray(GameData.UpgradeArray);
            var islands = GameData.IslandArray;
            for (int i = 0; i < islands.Length; i++)
            {
                if (islands[i] != 0) continue;
                islands[i] = 1;
                gamedata.SaveIslandArray(islands);
                GameData.Island_Level = i + 1;
                unlocked = i + 1;
                break;
            }
            Log.Info($"island {level} was completed when the game closed: island {unlocked} is unlocked now");
        }
        Clear(store);
        return unlocked;
    }
}
