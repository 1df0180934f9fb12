/*
 * Rasterizes the pet and front-page sprites and checks their sizes, coverage and pixels. The tests
 * share one lazily filled registry and read its RGBA output, four bytes a pixel, row by row. The
 * Sprites table drives the size check and is itself compared with the registry's names, so a
 * sprite and its row must be added or removed together. The frame comparisons index two pictures
 * with one offset, which needs both frames of a pet to have the same dimensions.
 */
using Vask.Game.Art;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.Art;

public class FrontArtTests
{
    /// <summary>
    /// Lazy runs the factory once, on first use. A test that registered a sprite of its own here
    /// would upset the coverage check.
    /// </summary>
    private static readonly Lazy<SpriteRegistry> Registry = new(() =>
    {
        var reg = new SpriteRegistry();
        PetArt.Register(reg);
        FrontArt.Register(reg);
        return reg;
    });

    public static TheoryData<string, int, int> Sprites => new()
    {
        { PetArt.Vezid1, 420, 480 },
        { PetArt.Vezid2, 420, 480 },
        { PetArt.Vezid3, 420, 480 },
        { PetArt.Miney1, 420, 480 },
        { PetArt.Miney2, 420, 480 },
        { PetArt.Miney3, 420, 480 },
        { PetArt.Boo1, 460, 460 },
        { PetArt.Boo2, 460, 460 },
        { PetArt.Boo3, 460, 460 },
        { PetArt.BooIcon, 140, 140 },
        { PetArt.VezidIcon, 140, 140 },
        { PetArt.MineyIcon, 140, 140 },
        { FrontArt.Splash, 540, 960 },
        { FrontArt.LoadingBackground, 540, 960 },
        { FrontArt.LoadingBarFrame, 700, 70 },
        { FrontArt.LoadingBarFill, 680, 50 },
        { FrontArt.TipCard, 860, 220 },
        { FrontArt.HomeBackground, 540, 960 },
        { FrontArt.PlayButton, 600, 230 },
        { FrontArt.PrivacyCard, 900, 1100 },
        { FrontArt.AdBadge, 220, 60 },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_sprite_paints_a_real_picture_at_its_size(string name, int width, int height) =>
        SpriteCheck.PaintsARealPicture(Registry.Value, name, width, height, 1.0 / 4, 24);

    [Fact]
    public void Every_registered_sprite_is_covered()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated row
        // fails.
        Assert.Equal(Sprites.Select(row => (string)row[0]).Order(), Registry.Value.Names.Order());
    }

    [Fact]
    public void Backdrops_are_opaque_everywhere()
    {
        foreach (var name in new[] { FrontArt.Splash, FrontArt.LoadingBackground, FrontArt.HomeBackground })
        {
            var px = Registry.Value.Rasterize(name);
            // Starts on the first alpha byte and steps a whole pixel; dividing by 4 turns the byte
            // offset back into a pixel number, so offset 7 is pixel 1.
            for (int i = 3; i < px.Length; i += 4)
                Assert.True(px[i] == 255, $"{name} lets the window show through at pixel {i / 4}");
        }
    }

    public static TheoryData<string, string> BlinkPairs => new()
    {
        { PetArt.Vezid1, PetArt.Vezid2 },
        { PetArt.Miney1, PetArt.Miney2 },
        { PetArt.Boo1, PetArt.Boo2 },
    };

    [Theory]
    [MemberData(nameof(BlinkPairs))]
    public void The_blink_frame_changes_the_eyes_and_nothing_else(string open, string blink)
    {
        var def = Registry.Value.Get(open)!;
        var a = Registry.Value.Rasterize(open);
        var b = Registry.Value.Rasterize(blink);
        var eyes = open.StartsWith("pet_boo", StringComparison.Ordinal) ? PetArt.CowEyes : PetArt.PenguinEyes;

        int changedInEyes = 0, changedElsewhere = 0;
        for (int y = 0; y < def.Height; y++)
            for (int x = 0; x < def.Width; x++)
            {
                int i = (y * def.Width + x) * 4;
                int d = Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) + Math.Abs(a[i + 3] - b[i + 3]);
                // The two limits differ on purpose of the check: inside the eye box a pixel counts
                // only when its four channel differences add up to more than 60, while outside it
                // anything above 8 fails the test. A sum of 30 is therefore ignored in the box and
                // an error elsewhere.
                if (eyes.Contains(x, y)) { if (d > 60) changedInEyes++; }
                else if (d > 8) changedElsewhere++;
            }
        int eyeArea = eyes.Width * eyes.Height;
        // The open eyes are big dark ovals; closing them turns most of that to the face's white.
        Assert.True(changedInEyes > eyeArea / 10, $"{blink} barely differs from {open} around the eyes ({changedInEyes} of {eyeArea} pixels)");
        Assert.True(changedElsewhere == 0, $"{blink} differs from {open} away from the eyes ({changedElsewhere} pixels)");
    }

    [Fact]
    public void The_lively_frames_differ_from_standing()
    {
        foreach (var (stand, lively) in new[] { (PetArt.Vezid1, PetArt.Vezid3), (PetArt.Miney1, PetArt.Miney3), (PetArt.Boo1, PetArt.Boo3) })
        {
            var a = Registry.Value.Rasterize(stand);
            var b = Registry.Value.Rasterize(lively);
            int changed = 0;
            for (int i = 0; i < a.Length; i += 4)
                if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) + Math.Abs(a[i + 3] - b[i + 3]) > 60)
                    changed++;
            // One percent of the pixels must change: a 420 by 480 frame has 201,600 of them, so
            // more than 2,016.
            Assert.True(changed > a.Length / 4 / 100, $"{lively} looks the same as {stand} ({changed} pixels differ)");
        }
    }
}
