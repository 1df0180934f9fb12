/*
 * Holds the prize view's scene objects, shield strings and reward numbers as plain mutable fields,
 * with no methods to keep them consistent.
 */
using Vask.Game.Art;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>The prizes' view: the coin shower, the celebrations, the shields and the coin counter.</summary>
public sealed class PrizeRoom
{
    /// <summary>
    /// The null! only quiets the compiler: the field stays null until something assigns it, so
    /// assign before use.
    /// </summary>
    public GameObject SpinCoinParticle = null!;
    public GameObject FiveKReward_animation = null!, FiftyKReward_animation = null!, TwelveKReward_animation = null!;
    public GameObject HundredKReward_animation = null!, TwoKReward_animation = null!, TwentyFiveKReward_animation = null!;
    public GameObject shield_animation = null!, shield_BackAnimation = null!, spin_animation = null!;
    public GameObject attack_animation = null!, steal_animation = null!;
    public Image sheld1 = null!, sheld2 = null!, sheld3 = null!;
    /// <summary>
    /// Each shield has its own on and off strings, so one can change alone, though all three start
    /// equal.
    /// </summary>
    public string shield1active = HudArt.ShieldOn, shield2active = HudArt.ShieldOn, shield3active = HudArt.ShieldOn;
    public string shield1Inactive = HudArt.ShieldOff, shield2Inactive = HudArt.ShieldOff, shield3Inactive = HudArt.ShieldOff;
    public Label Shield_Text = null!;
    public Label Total_coins = null!;
    public int spin_reward, coin_reward;
}
