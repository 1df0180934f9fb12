using System.Numerics;

namespace Vask.Platform.Core;

/// <summary>
/// The camera: world-space objects are drawn relative to its object's position. <see cref="UnitScale"/>
/// is how many layout units one world unit covers on screen.
/// </summary>
public sealed class Camera : Component
{
    public float UnitScale { get; set; } = 1f;
    public Color Background { get; set; } = new(0.2f, 0.6f, 0.85f);
    internal override bool WantsUpdate => false;

    /// <summary>The first shown camera, if any.</summary>
    public static Camera? Main => Runtime.Current.MainCamera;

    /// <summary>World position to layout units of the screen canvas.</summary>
    public Vector2 WorldToCanvas(Vector2 world) => (world - Transform.Position) * UnitScale;
    public Vector2 CanvasToWorld(Vector2 canvas) => canvas / UnitScale + Transform.Position;

    protected override void OnEnable() => Runtime.Cameras.Add(this);
    protected override void OnDisable() => Runtime.Cameras.Remove(this);
}
