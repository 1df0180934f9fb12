using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Wheel;

/// <summary>Spin energy and free spins: the counters, the extra-spin gauge and the free-spin prompt.</summary>
public sealed class EnergyRoom
{
    /// <summary>Spin energy the clock refills up to; prizes beyond it become extra spins.</summary>
    public const int SpinCap = 50;

    public Label Total_spins = null!;
    public Label Extra_spins = null!;
    public Image Extra_spinsImage = null!;
    public float TargetAmount, Target;
    public GameObject FreeSpin_prompt = null!;
    public Label FreeSpinLable = null!;
    public GameObject FreeSpinClaimAnimation = null!;
}
