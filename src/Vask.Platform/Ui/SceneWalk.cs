using System.Numerics;
using Vask.Platform.Core;

namespace Vask.Platform.Ui;

/// <summary>
/// Walks the shown objects in draw order (top-level objects by sorting order, then each tree parent
/// first) with each object's matrix into layout units of the screen canvas.
/// </summary>
public sealed class SceneWalk
{
    private readonly Runtime _runtime;
    private readonly List<GameObject> _roots = new();

    public SceneWalk(Runtime runtime) => _runtime = runtime;

    /// <summary>Matrix from world units to canvas units for the main camera.</summary>
    public Matrix3x2 ViewMatrix()
    {
        var cam = _runtime.MainCamera;
        if (cam == null) return Matrix3x2.Identity;
        var p = cam.Transform.Position;
        return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(cam.UnitScale);
    }

    /// <summary>
    /// The matrix the walk gives a shown object, worked out from its own chain of parents alone, without
    /// visiting the rest of the scene.
    /// </summary>
    public Matrix3x2 MatrixOf(GameObject o)
    {
        var m = Matrix3x2.Identity;
        var top = o;
        for (var at = o; at != null; at = at.Parent)
        {
            m *= LocalWithFeedback(at);
            top = at;
        }
        return top.ScreenSpace ? m : m * ViewMatrix();
    }

    /// <summary>Visits every shown object; the visitor returns false to skip an object's children.</summary>
    public void Walk(Func<GameObject, Matrix3x2, int, bool> visit)
    {
        _runtime.Objects.RootsInDrawOrder(_roots);
        var view = ViewMatrix();
        for (int r = 0; r < _roots.Count; r++)
        {
            var root = _roots[r];
            if (!root.IsShown) continue;
            var baseMatrix = root.ScreenSpace ? Matrix3x2.Identity : view;
            Visit(root, baseMatrix, r, visit);
        }
    }

    private static void Visit(GameObject o, Matrix3x2 parent, int rootIndex, Func<GameObject, Matrix3x2, int, bool> visit)
    {
        var m = LocalWithFeedback(o) * parent;
        if (!visit(o, m, rootIndex)) return;
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.IsShown) Visit(c, m, rootIndex, visit);
        }
    }

    /// <summary>
    /// The last shown object, in draw order, that passes the test: the walk goes backwards (top-level
    /// objects last to first, children last to first and before their parent) and stops at the first pass.
    /// </summary>
    public GameObject? LastInDrawOrder(Func<GameObject, Matrix3x2, bool> test)
    {
        _runtime.Objects.RootsInDrawOrder(_roots);
        var view = ViewMatrix();
        for (int r = _roots.Count - 1; r >= 0; r--)
        {
            var root = _roots[r];
            if (!root.IsShown) continue;
            if (LastIn(root, root.ScreenSpace ? Matrix3x2.Identity : view, test) is { } hit) return hit;
        }
        return null;
    }

    private static GameObject? LastIn(GameObject o, Matrix3x2 parent, Func<GameObject, Matrix3x2, bool> test)
    {
        var m = LocalWithFeedback(o) * parent;
        var children = o.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if (c.IsShown && LastIn(c, m, test) is { } hit) return hit;
        }
        return test(o, m) ? o : null;
    }

    private static Matrix3x2 LocalWithFeedback(GameObject o)
    {
        var local = o.Transform.LocalMatrix;
        return o.VisualScale != 1f ? Matrix3x2.CreateScale(o.VisualScale) * local : local;
    }

    /// <summary>Whether a canvas point lies in a local rectangle under the matrix.</summary>
    public static bool Contains(Matrix3x2 m, Vector2 offset, Vector2 size, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var local = Vector2.Transform(canvasPoint, inv) - offset;
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }
}
