/*
 * Wraps object creation so that a scene builder can place a finished element with one call. Obj
 * sets parent, position, size and visibility; Img and Lbl add their component on top of it, and
 * Rect and Btn build on Img, so a change in Obj reaches them all. Loop and PopIn instead take an
 * existing object and attach an Animator whose pose function writes to it.
 */
using System.Numerics;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Scenes;

/// <summary>Small helpers that keep the scene builders readable: objects, images, labels and buttons in layout units.</summary>
internal static class Build
{
    public static readonly Color Navy = Color.Hex(0x1B2A4A);
    public static readonly Color Gold = Color.Hex(0xFFD23F);

    public static GameObject Obj(string name, GameObject? parent, float x = 0, float y = 0, float w = 100, float h = 100, bool shown = true)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.Size = new Vector2(w, h);
        // Hiding happens here, before the callers add their image, label or button, so with shown
        // false those components join an object that is already inactive.
        if (!shown) o.SetActive(false);
        return o;
    }

    public static Image Img(string name, GameObject? parent, string? sprite, float x, float y, float w, float h, bool shown = true)
    {
        var o = Obj(name, parent, x, y, w, h, shown);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        return img;
    }

    /// <summary>A plain coloured rectangle (dimming layers, bars).</summary>
    public static Image Rect(string name, GameObject? parent, Color color, float x, float y, float w, float h, bool shown = true)
    {
        var img = Img(name, parent, null, x, y, w, h, shown);
        img.Color = color;
        return img;
    }

    public static Label Lbl(string name, GameObject? parent, string text, float x, float y, float w, float h, float size,
        Color? color = null, float outline = 5, Color? outlineColor = null, TextAlign align = TextAlign.Center, bool shown = true)
    {
        var o = Obj(name, parent, x, y, w, h, shown);
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        // Null stands for the default colours because White and Navy are not compile-time
        // constants and cannot be default arguments.
        l.Color = color ?? Color.White;
        l.OutlineWidth = outline;
        l.OutlineColor = outlineColor ?? Navy;
        l.Align = align;
        return l;
    }

    public static Button Btn(string name, GameObject? parent, string? sprite, float x, float y, float w, float h, Action onClick, bool shown = true)
    {
        var img = Img(name, parent, sprite, x, y, w, h, shown);
        // The button shares the image's object, so both have the same area and are shown or hidden
        // together.
        var b = img.GameObject.AddComponent<Button>();
        b.AddListener(onClick);
        return b;
    }

    /// <summary>A looping pose animation (bobbing, pulsing, turning) that starts when its object is shown.</summary>
    public static Animator Loop(GameObject o, float length, Action<GameObject, float> pose, string state = "Idle")
    {
        var a = o.AddComponent<Animator>();
        a.AddState(new AnimState(state, length) { Loop = true, Pose = pose });
        return a;
    }

    /// <summary>A pop-in: the object grows from small with an overshoot when shown.</summary>
    public static Animator PopIn(GameObject o, float seconds = 0.35f, float rest = 1f)
    {
        var a = o.AddComponent<Animator>();
        a.AddState(new AnimState("Pop", seconds)
        {
            Pose = (g, t) =>
            {
                // Progress from 0 to 1, held at 1 past the end so the object stays at its rest
                // scale. The length must be above zero, as 0 / 0 would put NaN into the scale.
                float k = Math.Clamp(t / seconds, 0f, 1f);
                // An ease-out with a small overshoot.
                float s = 1f + 2.70158f * MathF.Pow(k - 1f, 3) + 1.70158f * MathF.Pow(k - 1f, 2);
                // The factor s is 0 at k = 0, peaks near 1.1 at k = 0.58 and ends at exactly 1, so
                // with rest = 2 the object swells to about 2.2 and settles at 2.
                g.Transform.LocalScale = new Vector3(rest * s, rest * s, 1);
            },
        });
        return a;
    }
}
