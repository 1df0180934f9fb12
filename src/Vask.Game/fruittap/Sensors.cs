using Vask.Platform.Core;
using Vask.Platform.Physics;

namespace Vask.Game.FruitTap;

/// <summary>What the sensors share: the play controller on "UI Root".</summary>
internal static class Sensor
{
    public static GamePlay? Controller() => GameObject.Find(GamePlay.ObjectName)?.GetComponent<GamePlay>();
}

/// <summary>The line where upward-moving panels leave the screen: an untapped fruit that crosses it costs a life.</summary>
public sealed class Lifecollision : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (GamePlay._suffle_reverse || other.Tag != "Black") return;
        Sensor.Controller()?.LoseLife();
    }
}

/// <summary>
/// The bottom line: upward it notes the panels that enter the screen; downward it is the exit line
/// where an untapped fruit costs a life.
/// </summary>
public sealed class PanelCollision : Component
{
    /// <summary>The last panel that entered the screen, and the one before.</summary>
    public static string Screen_Panel = "", Prev_Screen_Panel = "";
    /// <summary>A swap is pending.</summary>
    public static bool hit;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!GamePlay._suffle_reverse && other.Tag == "Panel")
        {
            Prev_Screen_Panel = Screen_Panel;
            Screen_Panel = other.ObjectName;
        }
        else if (GamePlay._suffle_reverse && other.Tag == "Black")
            Sensor.Controller()?.LoseLife();
    }
}

/// <summary>The top line: downward, a panel entering the screen asks for a swap.</summary>
public sealed class CircleCollision : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!GamePlay._suffle_reverse || other.Tag != "Panel") return;
        PanelCollision.hit = true;
        PanelCollision.Prev_Screen_Panel = PanelCollision.Screen_Panel;
        PanelCollision.Screen_Panel = other.ObjectName;
    }
}

/// <summary>The middle line: a panel crossing it cancels a pending swap.</summary>
public sealed class MiddlelineCollision : Component
{
    public static string Middlelie_Screen_Panel = "", Middlelie_Prev_Screen_Panel = "";
    public static bool Middlelie_hit;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "Panel") return;
        PanelCollision.hit = false;
        Middlelie_Prev_Screen_Panel = Middlelie_Screen_Panel;
        Middlelie_Screen_Panel = other.ObjectName;
    }
}

/// <summary>A decorative spinner: 100 degrees a second about the vertical axis, drawn as a turning squash.</summary>
public sealed class Rotate : Component
{
    private float _y;
    private float _scaleX = 1;

    protected override void Awake()
    {
        _y = 0;
        _scaleX = Transform.LocalScale.X;
    }

    protected override void Update()
    {
        _y = (_y + Runtime.DeltaTime * 100f) % 360f;
        var s = Transform.LocalScale;
        Transform.LocalScale = new System.Numerics.Vector3(_scaleX * MathF.Cos(_y * MathF.PI / 180f), s.Y, s.Z);
    }
}

/// <summary>
/// Puts its layer's particles above the board. Particles draw with the top-level layer they belong to,
/// so lifting the layer lifts its own systems and those of its children together.
/// </summary>
public sealed class PartcleLayer : Component
{
    public static PartcleLayer? instance;
    public const int Order = 10;

    protected override void Awake()
    {
        instance = this;
        var root = GameObject.Root;
        root.SortingOrder = Math.Max(root.SortingOrder, Order);
    }
}
