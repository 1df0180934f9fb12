using System.Numerics;
using Vask.Platform.Animation;
using Vask.Platform.Core;

namespace Vask.Platform.Ui;

/// <summary>What a draw command asks for.</summary>
public enum DrawKind
{
    /// <summary>A rectangle cut from a sprite (or the whole sprite) drawn into a local rectangle.</summary>
    Sprite,
    /// <summary>A sprite revealed by a sweep from the top, as a round gauge fills.</summary>
    RadialSprite,
    /// <summary>A plain rectangle of one colour.</summary>
    Rect,
    /// <summary>A label's laid-out lines.</summary>
    Text,
    /// <summary>The live particles of a system.</summary>
    Particles,
}

/// <summary>
/// One thing a frame draws. Positions are local units of <see cref="Matrix"/>, which takes them to
/// canvas units (origin at the centre of the screen, y up).
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }
    /// <summary>The object whose component asked for it.</summary>
    public GameObject Source { get; init; }
    public Matrix3x2 Matrix { get; init; }
    /// <summary>Centre of the drawn rectangle in local units.</summary>
    public Vector2 Centre { get; init; }
    /// <summary>Size of the drawn rectangle in local units.</summary>
    public Vector2 Size { get; init; }
    public string? Sprite { get; init; }
    public Color Tint { get; init; }
    /// <summary>The part of the sprite used, 0–1 from its top-left corner.</summary>
    public Vector4 Uv { get; init; }
    /// <summary>How much of a radial sweep is drawn (0–1), and whether it turns anticlockwise.</summary>
    public float Sweep { get; init; }
    public bool Anticlockwise { get; init; }
    public Label? Label { get; init; }
    public TextLayout? Text { get; init; }
    public ParticleSystem? Particles { get; init; }

    /// <summary>The rectangle's corners in canvas units (top-left, top-right, bottom-right, bottom-left).</summary>
    public (Vector2, Vector2, Vector2, Vector2) CanvasCorners()
    {
        var h = Size / 2f;
        return (Vector2.Transform(Centre + new Vector2(-h.X, h.Y), Matrix), Vector2.Transform(Centre + new Vector2(h.X, h.Y), Matrix),
            Vector2.Transform(Centre + new Vector2(h.X, -h.Y), Matrix), Vector2.Transform(Centre + new Vector2(-h.X, -h.Y), Matrix));
    }
}

/// <summary>A component that draws. It adds its commands for the frame in the order they are drawn.</summary>
public interface IVisual
{
    /// <summary>Adds this frame's commands; <paramref name="size"/> is the object's rectangle in local units.</summary>
    void Draw(DrawList list, Matrix3x2 matrix, Vector2 size);
}

/// <summary>A component that shows sprites by name, now or later (so the window can have them ready).</summary>
public interface IUsesSprites
{
    /// <summary>Adds the names of the sprites this component may show.</summary>
    void SpritesUsed(ICollection<string> into);
}

/// <summary>
/// The commands of one frame in draw order: every shown object's visuals, parents before children,
/// top-level objects by sorting order, and each layer's particles above the rest of that layer.
/// Filled once per frame; the window carries it out, the headless backend keeps it for tests.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private readonly List<DrawCommand> _layerAbove = new();
    private GameObject? _source;
    private int _currentRoot;
    private readonly Func<GameObject, Matrix3x2, int, bool> _visit;

    public DrawList() => _visit = Visit;

    public IReadOnlyList<DrawCommand> Commands => _commands;
    public int Count => _commands.Count;

    /// <summary>Refills the list from the runtime's shown objects.</summary>
    public void Build(SceneWalk walk)
    {
        _commands.Clear();
        _layerAbove.Clear();
        _currentRoot = -1;
        walk.Walk(_visit);
        FlushLayer();
        _source = null;
    }

    private bool Visit(GameObject o, Matrix3x2 m, int rootIndex)
    {
        if (rootIndex != _currentRoot) { FlushLayer(); _currentRoot = rootIndex; }
        _source = o;
        var size = o.Transform.Size;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IVisual v && components[i].Enabled) v.Draw(this, m, size);
        return true;
    }

    private void FlushLayer()
    {
        _commands.AddRange(_layerAbove);
        _layerAbove.Clear();
    }

    private DrawCommand Base(DrawKind kind, Matrix3x2 m) => new() { Kind = kind, Source = _source!, Matrix = m, Tint = Color.White, Uv = new Vector4(0, 0, 1, 1) };

    public void Sprite(Matrix3x2 m, string sprite, Vector2 centre, Vector2 size, Color tint, Vector4? uv = null) =>
        _commands.Add(Base(DrawKind.Sprite, m) with { Sprite = sprite, Centre = centre, Size = size, Tint = tint, Uv = uv ?? new Vector4(0, 0, 1, 1) });

    public void RadialSprite(Matrix3x2 m, string sprite, Vector2 size, float sweep, bool anticlockwise, Color tint) =>
        _commands.Add(Base(DrawKind.RadialSprite, m) with { Sprite = sprite, Size = size, Sweep = sweep, Anticlockwise = anticlockwise, Tint = tint });

    public void Rect(Matrix3x2 m, Vector2 centre, Vector2 size, Color tint) =>
        _commands.Add(Base(DrawKind.Rect, m) with { Centre = centre, Size = size, Tint = tint });

    public void Text(Matrix3x2 m, Label label, TextLayout layout, Vector2 size) =>
        _commands.Add(Base(DrawKind.Text, m) with { Label = label, Text = layout, Size = size, Tint = label.Color });

    /// <summary>Particles are drawn above everything else of their top-level object.</summary>
    public void Particles(Matrix3x2 m, ParticleSystem system) =>
        _layerAbove.Add(Base(DrawKind.Particles, m) with { Particles = system, Sprite = system.Sprite });

    /// <summary>The commands that a named object's components gave.</summary>
    public IEnumerable<DrawCommand> From(string objectName) => _commands.Where(c => c.Source.Name == objectName);
}
