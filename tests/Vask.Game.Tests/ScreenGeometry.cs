using System.Numerics;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Tests;

/// <summary>A rectangle on the screen canvas, in layout units (origin at the centre, y up).</summary>
internal readonly record struct CanvasRect(float Left, float Bottom, float Right, float Top)
{
    public Vector2 Centre => new((Left + Right) / 2f, (Bottom + Top) / 2f);
    public bool Overlaps(CanvasRect o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    public bool Contains(CanvasRect o) => o.Left >= Left && o.Right <= Right && o.Bottom >= Bottom && o.Top <= Top;
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;
    public override string ToString() => $"[{Left:0}..{Right:0} x {Bottom:0}..{Top:0}]";
}

/// <summary>Where shown objects are drawn, and in which order, as the window would draw them.</summary>
internal static class ScreenGeometry
{
    public static readonly CanvasRect Screen = new(-Runtime.CanvasWidth / 2f, -Runtime.CanvasHeight / 2f, Runtime.CanvasWidth / 2f, Runtime.CanvasHeight / 2f);

    /// <summary>The rectangle a shown object covers on the canvas.</summary>
    public static CanvasRect Rect(this GameHarness g, string name)
    {
        var target = g.Get(name);
        CanvasRect? found = null;
        new SceneWalk(g.Runtime).Walk((o, m, _) =>
        {
            if (o != target) return found == null;
            var h = o.Transform.Size / 2f;
            var corners = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(-h.X, h.Y), new Vector2(h.X, h.Y) }
                .Select(c => Vector2.Transform(c, m)).ToArray();
            found = new CanvasRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
            return false;
        });
        return found ?? throw new InvalidOperationException($"\"{name}\" is not shown");
    }

    /// <summary>The shown objects in the order they are drawn: later ones cover earlier ones.</summary>
    public static List<GameObject> DrawOrder(this GameHarness g)
    {
        var order = new List<GameObject>();
        new SceneWalk(g.Runtime).Walk((o, _, _) => { order.Add(o); return true; });
        return order;
    }

    /// <summary>Whether <paramref name="over"/> is drawn after (above) <paramref name="under"/>.</summary>
    public static bool DrawnAbove(this GameHarness g, GameObject over, GameObject under)
    {
        var order = g.DrawOrder();
        int a = order.IndexOf(over), b = order.IndexOf(under);
        if (a < 0 || b < 0) throw new InvalidOperationException($"\"{(a < 0 ? over : under).Name}\" is not drawn");
        return a > b;
    }
}
