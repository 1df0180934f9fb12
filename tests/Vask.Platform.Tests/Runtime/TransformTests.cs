/*
 * Reads a child's matrices, moves the child in one of several ways, and checks that the next read
 * shows the move. Expected rebuilds the local matrix from the transform's current values, giving a
 * result that doesn't depend on anything kept from the earlier read.
 */
using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Tests.Semantics;

/// <summary>A transform keeps its matrix between changes; every way of moving an object must show in it at once.</summary>
public sealed class TransformTests : RuntimeTest
{
    /// <summary>
    /// With System.Numerics the leftmost matrix applies first: scale, then rotate, then translate.
    /// Another order would let the scale or the angle alter the offset.
    /// </summary>
    private static Matrix3x2 Expected(Transform t) =>
        Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y) *
        Matrix3x2.CreateRotation(t.LocalRotationZ * (MathF.PI / 180f)) *
        Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);

    public static TheoryData<string> Moves => new() { "position", "scale", "angle", "world position" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_after_the_matrix_was_read_shows_in_the_next_read(string move)
    {
        GameObject child = null!;
        Load("s", _ =>
        {
            var parent = new GameObject("Parent");
            parent.Transform.LocalPosition = new Vector3(10, 20, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            child = new GameObject("Child", parent);
        });
        var t = child.Transform;
        // These reads come before the move on purpose, since they leave matrices behind that could
        // go stale.
        Assert.Equal(Matrix3x2.Identity, t.LocalMatrix);
        var before = t.WorldMatrix;

        switch (move)
        {
            case "position": t.LocalPosition = new Vector3(5, -3, 0); break;
            case "scale": t.LocalScale = new Vector3(0.5f, 3, 1); break;
            case "angle": t.LocalRotationZ = 30; break;
            // The parent sits at (10, 20) with scale 2, so the local position becomes ((30 - 10) /
            // 2, (60 - 20) / 2) = (10, 20).
            case "world position": t.Position = new Vector2(30, 60); break;
        }

        Assert.Equal(Expected(t), t.LocalMatrix);
        Assert.NotEqual(before, t.WorldMatrix);
        if (move == "world position") Assert.Equal(new Vector2(30, 60), t.Position);
    }
}
