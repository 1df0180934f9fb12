using System.Numerics;

namespace Vask.Platform.Core;

/// <summary>
/// Place of an object relative to its parent: local position, local scale and local rotation about z
/// in degrees (counter-clockwise, y up). <see cref="Size"/> is the object's rectangle in local units,
/// centred on its position; images fill it, labels lay out in it, buttons are hit in it.
/// </summary>
public sealed class Transform
{
    private Vector3 _position;
    private Vector3 _scale = Vector3.One;
    private float _rotationZ;
    // The local matrix, worked out again only after the position, scale or angle changed: the draw
    // and every tap walk the scene's matrices each frame, and most objects never move.
    private Matrix3x2 _local = Matrix3x2.Identity;
    private bool _localStale = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Vector3 LocalPosition { get => _position; set { _position = value; _localStale = true; } }
    public Vector3 LocalScale { get => _scale; set { _scale = value; _localStale = true; } }

    /// <summary>The z angle as set; <see cref="EulerZ"/> reads it back as 0 ≤ θ &lt; 360.</summary>
    public float LocalRotationZ { get => _rotationZ; set { _rotationZ = value; _localStale = true; } }

    /// <summary>The z angle read as 0 ≤ θ &lt; 360, as an engine reports Euler angles.</summary>
    public float EulerZ => Normalize360(_rotationZ);

    public Vector2 Size { get; set; } = new(100, 100);

    public Transform? Parent => GameObject.Parent?.Transform;
    public int ChildCount => GameObject.Children.Count;
    public Transform GetChild(int index) => GameObject.Children[index].Transform;

    /// <summary>Finds a child by path ("a/b"), hidden children included.</summary>
    public Transform? Find(string path) => GameObject.FindChild(path)?.Transform;

    /// <summary>Local-to-parent matrix (scale, then rotation, then translation).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_localStale)
            {
                _local = Matrix3x2.CreateScale(_scale.X, _scale.Y) *
                         Matrix3x2.CreateRotation(_rotationZ * (MathF.PI / 180f)) *
                         Matrix3x2.CreateTranslation(_position.X, _position.Y);
                _localStale = false;
            }
            return _local;
        }
    }

    /// <summary>Local-to-space matrix (the object's world or screen space).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = GameObject.Parent; p != null; p = p.Parent) m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    /// <summary>Position in the object's space.</summary>
    public Vector2 Position
    {
        get { var m = WorldMatrix; return new Vector2(m.M31, m.M32); }
        set
        {
            if (GameObject.Parent is { } p && Matrix3x2.Invert(p.Transform.WorldMatrix, out var inv))
            {
                var local = Vector2.Transform(value, inv);
                _position = new Vector3(local.X, local.Y, _position.Z);
            }
            else _position = new Vector3(value.X, value.Y, _position.Z);
            _localStale = true;
        }
    }

    public static float Normalize360(float angle)
    {
        float a = angle % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }
}
