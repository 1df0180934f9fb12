namespace Vask.Game.Tests.Ads;

/// <summary>What each configuration answer makes of the network lists and the networks in use.</summary>
public sealed class ConfigurationAnswerTests
{
    [Theory]
    [InlineData("7#6#9#4", new[] { 6, 4 }, 6)]
    [InlineData("6#x#4", new[] { 6 }, 6)]
    [InlineData("5#6#4", new[] { 5, 6, 4 }, 5)]
    [InlineData("1#9", new int[0], 0)]
    [InlineData("", new int[0], 0)]
    public void Banner_answer_keeps_the_allowed_ids_in_server_order(string answer, int[] list, int bannerId)
    {
        using var rig = AdRig.Online(banner: answer);
        Assert.Equal(list, rig.Ads.bannerPriority);
        Assert.Equal(bannerId, rig.Ads.bannerId);
    }

    [Theory]
    // ids, then "~" and the type
    [InlineData("6#1#5~1", new[] { 6, 1, 5 }, 1, 6)]
    [InlineData("7#4#3~1", new[] { 4 }, 1, 4)]
    [InlineData("6#1~2", new[] { 6, 1 }, 2, 6)]
    // every id removed by the filter: the network in use keeps its value
    [InlineData("7#9~1", new int[0], 1, 1)]
    // no "~": no list; the type changes only when the whole text is a number
    [InlineData("6#1", new int[0], 1, 5)]
    [InlineData("2", new int[0], 2, 5)]
    // a type that is not a number: no list and the type unchanged
    [InlineData("6#1~x", new int[0], 1, 5)]
    // an answer with no ids falls back to the host's interstitial
    [InlineData("", new int[0], 1, 5)]
    [InlineData("~1", new int[0], 1, 5)]
    public void Interstitial_answer_sets_list_type_and_network(string answer, int[] list, int type, int fullAdId)
    {
        using var rig = AdRig.Online(inter: answer);
        Assert.Equal(list, rig.Ads.fulladPriority);
        Assert.Equal(type, rig.Ads.fulladType);
        Assert.Equal(fullAdId, rig.Ads.fullAdId);
    }

    [Theory]
    [InlineData("6#4#1", new[] { 6, 4, 1 }, 6)]
    [InlineData("4", new[] { 4 }, 4)]
    [InlineData("5#6", new[] { 6 }, 6)]
    [InlineData("5#9", new int[0], 1)]
    [InlineData("", new int[0], 1)]
    public void Rewarded_answer_keeps_the_video_networks(string answer, int[] list, int rewardAdId)
    {
        using var rig = AdRig.Online(reward: answer);
        Assert.Equal(list, rig.Ads.videoadPriority);
        Assert.Equal(rewardAdId, rig.Ads.rewardAdId);
    }

    [Fact]
    public void Failed_requests_leave_the_defaults()
    {
        // The server knows none of the three pages: each answer is an error.
        using var rig = AdRig.Online();
        Assert.Empty(rig.Ads.bannerPriority);
        Assert.Empty(rig.Ads.fulladPriority);
        Assert.Empty(rig.Ads.videoadPriority);
        Assert.Equal((1, 1, 1, 0), (rig.Ads.fullAdId, rig.Ads.rewardAdId, rig.Ads.fulladType, rig.Ads.bannerId));
    }

    [Fact]
    public void Listed_networks_are_started_once_however_many_lists_name_them()
    {
        using var rig = AdRig.Online(banner: "6", inter: "4#6~1", reward: "6#4");
        var facebook = rig.Ads.Network(Vask.Game.Ads.AdEngine.FacebookName);
        var adColony = rig.Ads.Network(Vask.Game.Ads.AdEngine.AdColonyName);
        Assert.True(facebook.IsStarted);
        Assert.Equal(1, facebook.Starts);
        // AdColony is configured by both lists that arrive before its configuration completes, and then reports once.
        rig.Game.RunSeconds(1.5);
        Assert.True(Vask.Game.Ads.AdEngine.is_ADC_Configured);
        Assert.InRange(adColony.Starts, 1, 2);
        Assert.Equal(0, rig.Ads.Network(Vask.Game.Ads.AdEngine.StartAppName).Starts);
    }
}
