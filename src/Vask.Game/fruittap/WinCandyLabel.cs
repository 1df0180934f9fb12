using System.Globalization;
using Vask.Game.State;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.FruitTap;

/// <summary>The candy celebration says how many candies arrive (several games may have been won).</summary>
public sealed class WinCandyLabel : Component
{
    public Label? Amount;

    protected override void OnEnable()
    {
        if (Amount == null || GameObject.Find("GameData")?.GetComponent<GameData>() is not { } data) return;
        int n = Math.Max(1, data.LoadFruitTapCandyWin());
        Amount.Text = "+" + n.ToString(CultureInfo.InvariantCulture) + (n == 1 ? " Candy" : " Candies");
    }
}
