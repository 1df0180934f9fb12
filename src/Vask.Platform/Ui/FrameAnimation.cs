/*
 * Turns the time since enabling into an index into the frame names and writes that name to the
 * Image's Sprite.
 */
using Vask.Platform.Core;

namespace Vask.Platform.Ui;

/// <summary>Cycles an image through sprites at a fixed rate while enabled and shown.</summary>
public sealed class FrameAnimation : Component, IUsesSprites
{
    private float _time;

    public List<string> Frames { get; } = new();
    public float FramesPerSecond { get; set; } = 10f;
    public bool Loop { get; set; } = true;
    public int FrameIndex { get; private set; }

    /// <summary>
    /// Lists all frames, since Image reports only its current sprite.
    /// </summary>
    public void SpritesUsed(ICollection<string> into)
    {
        foreach (var f in Frames) into.Add(f);
    }

    protected override void OnEnable()
    {
        _time = 0;
        FrameIndex = 0;
        ApplyFrame();
    }

    protected override void Update()
    {
        if (Frames.Count == 0 || FramesPerSecond <= 0) return;
        _time += Time.DeltaTime;
        int index = (int)(_time * FramesPerSecond);
        // With 4 frames at 10 per second, 0.55 s gives 5: looping shows frame 1, otherwise it
        // holds at 3.
        index = Loop ? index % Frames.Count : Math.Min(index, Frames.Count - 1);
        if (index != FrameIndex) { FrameIndex = index; ApplyFrame(); }
    }

    private void ApplyFrame()
    {
        // Does nothing without frames or an Image.
        if (Frames.Count > 0 && GetComponent<Image>() is { } image) image.Sprite = Frames[FrameIndex];
    }
}
