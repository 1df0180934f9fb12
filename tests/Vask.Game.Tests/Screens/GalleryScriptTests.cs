/*
 * Plays the scripts of ScreenGallery.Entries against a headless backend and checks that each
 * leaves a drawn screen and no handler errors. The theory hands over only names and looks each
 * entry up again with Single, so a duplicate name would throw there before playing. Play leaves
 * its runtime in the static Runtime.Current, which the test reads afterwards and then disposes
 * itself.
 */
using Vask.Game.Gallery;
using Vask.Platform.Backends;
using Vask.Platform.Core;

namespace Vask.Game.Tests.Screens;

/// <summary>Every gallery script reaches its screen headless, so a renamed control fails here and not only in the window.</summary>
public class GalleryScriptTests
{
    public static TheoryData<string> Names() => new(ScreenGallery.Entries.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void The_gallery_script_reaches_its_screen(string name)
    {
        var entry = ScreenGallery.Entries.Single(e => e.Name == name);
        var folder = Path.Combine(Path.GetTempPath(), "vask-gallery-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var backend = new HeadlessBackend();
        // A null position leaves the pointer where it was and changes only whether it is down.
        var hands = new ScreenGallery.Hands(
            (at, down) => { if (at is { } c) backend.Pointer = c; backend.PointerDown = down; },
            backend.PressKey,
            null);
        try
        {
            ScreenGallery.Play(entry, folder, backend, hands, null, Settings.FromValues(new Dictionary<string, string?>()));
            Assert.True(Runtime.Current.FrameCount > 1);
            Assert.True(backend.LastFrame.Count > 3, $"{name} drew only {backend.LastFrame.Count} commands");
            Assert.Equal(0, Runtime.Current.HandlerErrors);
        }
        finally
        {
            // Runs after a failed assertion too; HasCurrent covers a Play that threw before there
            // was a runtime.
            if (Runtime.HasCurrent) Runtime.Current.Dispose();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Gallery_names_are_unique_and_make_plain_file_names()
    {
        var names = ScreenGallery.Entries.Select(e => e.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^[a-z0-9-]+$", n));
    }
}
