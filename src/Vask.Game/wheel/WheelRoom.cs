using Vask.Platform.Core;

namespace Vask.Game.Wheel;

/// <summary>The wheel's view and its draw state: the wheel, its rings and glow, the spin button and the bag of outcomes.</summary>
public sealed class WheelRoom
{
    public int zIndex;
    public GameObject Spin_page1_prompt = null!;
    public GameObject SpinCircle1 = null!, SpinCircle2 = null!, SpinCircle3 = null!;
    public GameObject Glow_spin = null!;
    public GameObject Spin_button = null!;
    public List<int> Spin_arr1 = new();
    public int pre_ran, pre_count;
}
