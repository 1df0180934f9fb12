/*
 * Paints every raid sprite in a registry filled by RaidArt.Register and holds that registry
 * against RaidArt.Names, so that neither has a name the other lacks.
 */
using Vask.Game.Art;
using Vask.Game.Tests.Art;
using Vask.Platform.Ui;

namespace Vask.Game.Tests.Raids;

public class RaidArtTests
{
    /// <summary>
    /// Built on first use and shared by the theory's cases, so registration runs once.
    /// </summary>
    private static readonly Lazy<SpriteRegistry> Registry = new(() =>
    {
        var reg = new SpriteRegistry();
        RaidArt.Register(reg);
        return reg;
    });

    public static TheoryData<string> Names => new(RaidArt.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_raid_sprite_paints_a_real_picture(string name)
    {
        var def = Registry.Value.Get(name)!;
        SpriteCheck.PaintsARealPicture(Registry.Value, name, def.Width, def.Height, leastVisibleShare: 0.05, leastShades: 12);
    }

    [Fact]
    public void Every_registered_raid_sprite_is_listed_for_painting_after_the_first_frame() =>
        Assert.Equal(Registry.Value.Names.Order(), RaidArt.Names.Order());
}
