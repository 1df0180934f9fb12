using Vask.Game.Wheel;
using Vask.Platform.Core;

namespace Vask.Game.Islands;

/// <summary>
/// Until the raid screens are in, a raid outcome ends here: the camera glides to the raid's island,
/// and a moment after it arrives the player is told, the camera glides home and the wheel is free
/// again. Remove this component from the camera when the raids arrive.
/// </summary>
public sealed class RaidStandIn : Component
{
    public const float Seconds = 1.5f;
    public MainMenuVask? mainmenu;
    private float _waited;

    protected override void FixedUpdate()
    {
        var cam = GetComponent<Camera_position>();
        bool atRaid = cam is { count: 1 } && !Camera_position.isLerping && (MainMenuVask.isAttack || MainMenuVask.isSteal);
        if (!atRaid || mainmenu == null) { _waited = 0; return; }
        _waited += Time.FixedDeltaTime;
        if (_waited < Seconds) return;
        _waited = 0;
        // Home again; the glide's end clears the raid flags.
        Camera_position.isLerping = true;
        mainmenu.isspin = false;
        if (mainmenu.Steal_Message.GetComponent<Vask.Platform.Ui.Label>() is { } message)
        {
            message.Text = "The raid fleet is still being built: spin again!";
            mainmenu.Steal_Message.SetActive(true);
        }
    }
}
