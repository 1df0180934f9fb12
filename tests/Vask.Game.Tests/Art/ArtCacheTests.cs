/*
 * Checks that ArtCache.Version is equal for two registries filled alike, and changes once one of
 * them has its background registered again as 17 by 17.
 */
using Vask.Game.Art;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.Art;

public class ArtCacheTests
{
    [Fact]
    public void The_art_version_follows_the_painting_code_and_every_sprites_size()
    {
        var a = new SpriteRegistry();
        GameApp.RegisterArt(a);
        var b = new SpriteRegistry();
        GameApp.RegisterArt(b);
        Assert.Equal(ArtCache.Version(a), ArtCache.Version(b));

        b.Register(BootArt.Background, 17, 17, (_, _, _) => { });
        Assert.NotEqual(ArtCache.Version(a), ArtCache.Version(b));
    }
}
