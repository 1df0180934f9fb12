using Vask.Game.Wheel;
using Vask.Platform.Core;

namespace Vask.Game.Islands;

/// <summary>
/// Until the island camera's glide and the raid screens are in, a raid outcome of a normal spin ends
/// here a moment after the camera was asked to move: the player is told, and the wheel is free again.
/// The tutorial's raid lessons are left waiting for their screens. Remove this component from the
/// camera when the raids arrive.
/// </summary>
public sealed class RaidStandIn : Component
{
    public const float Seconds = 1.5f;
    public MainMenuVask? mainmenu;
    private float _waited;

    protected override void FixedUpdate()
    {
        if (!Camera_position.isLerping || mainmenu == null || !mainmenu.gamedata.LoadTutorial_Complete()) { _waited = 0; return; }
        _waited += Time.FixedDeltaTime;
        if (_waited < Seconds) return;
        _waited = 0;
        Camera_position.isLerping = false;
        MainMenuVask.isAttack = MainMenuVask.isSteal = false;
        mainmenu.isspin = false;
        mainmenu.Spin_button.SetActive(true);
        if (mainmenu.Steal_Message.GetComponent<Vask.Platform.Ui.Label>() is { } message)
        {
            message.Text = "The raid fleet is still being built: spin again!";
            mainmenu.Steal_Message.SetActive(true);
        }
    }
}
