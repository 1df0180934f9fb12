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

    /// <summary>What the player sees at the raid's spot meanwhile.</summary>
    protected override void Start()
    {
        if (GetComponent<Camera_position>()?.targetAttackSteal is not { } spot) return;
        var banner = new GameObject("RaidStandInBanner", spot);
        banner.Transform.LocalPosition = new System.Numerics.Vector3(0, 120, 0);
        banner.Transform.Size = new System.Numerics.Vector2(900, 250);
        banner.AddComponent<Vask.Platform.Ui.Image>().Sprite = Art.CelebrationArt.Banner;
        var text = new GameObject("Text", banner);
        text.Transform.LocalPosition = new System.Numerics.Vector3(0, 14, 0);
        text.Transform.Size = new System.Numerics.Vector2(700, 110);
        var l = text.AddComponent<Vask.Platform.Ui.Label>();
        l.Text = "Raid islands ahead!";
        l.FontSize = 74;
        l.OutlineWidth = 7;
        l.OutlineColor = Color.Hex(0x1B2A4A);
        var sub = new GameObject("Sub", spot);
        sub.Transform.LocalPosition = new System.Numerics.Vector3(0, -120, 0);
        sub.Transform.Size = new System.Numerics.Vector2(900, 90);
        var s = sub.AddComponent<Vask.Platform.Ui.Label>();
        s.Text = "Their harbours are still being built";
        s.FontSize = 52;
        s.Color = Color.Hex(0xFFD23F);
        s.OutlineWidth = 5;
        s.OutlineColor = Color.Hex(0x1B2A4A);
    }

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
