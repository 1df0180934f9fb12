/*
 * Checks what the game sends to its configuration server and that a bad server cannot stall the
 * game. The first three tests start an online AdRig and read the requests its server recorded:
 * three form posts and one GET for the blocking check. The last one boots the game against a
 * server that accepts but stays silent, or against a refusing address, and times each frame.
 */
using System.Diagnostics;
using Vask.Game.Ads;

namespace Vask.Game.Tests.Ads;

/// <summary>The requests the game sends to the maker's server, and what a bad server does to the frames.</summary>
public sealed class ConfigurationRequestTests
{
    /// <summary>
    /// Compared as a sequence with the posted keys, so an added, missing or moved form field fails
    /// the test.
    /// </summary>
    private static readonly string[] FieldOrder = ["id", "AppId", "appver", "osver", "model", "appname", "language"];

    [Fact]
    public void Three_configuration_posts_carry_the_device_facts_in_order()
    {
        using var rig = AdRig.Online(banner: "5", inter: "5~1", reward: "1",
            settings: new() { ["AppId"] = "4821" });
        var posts = rig.Server!.Requests.Where(r => r.Method == "POST").ToList();

        // The posts may arrive in any order, so their paths are sorted first; the expected list is
        // therefore alphabetical.
        Assert.Equal(["/sdk/banner.aspx", "/sdk/inter.aspx", "/sdk/reward.aspx"], posts.Select(p => p.Path).Order());
        var device = rig.Game.Runtime.Device;
        foreach (var post in posts)
        {
            Assert.StartsWith("application/x-www-form-urlencoded", post.ContentType);
            var fields = post.Fields();
            Assert.Equal(FieldOrder, fields.Select(f => f.Key));
            var values = fields.ToDictionary(f => f.Key, f => f.Value);
            Assert.Equal(device.DeviceId, values["id"]);
            Assert.Equal("4821", values["AppId"]);
            Assert.Equal(device.OperatingSystem, values["osver"]);
            Assert.Equal(device.Model, values["model"]);
            Assert.Equal("Vask Island", values["appname"]);
            Assert.Equal(device.Language, values["language"]);
            // Three dot-separated numbers are required: 1.0.12 passes, 1.0 does not.
            Assert.Matches(@"^\d+\.\d+\.\d+$", values["appver"]);
        }
    }

    [Fact]
    public void The_device_id_sent_is_the_one_kept_in_the_save()
    {
        using var rig = AdRig.Online();
        string stored = rig.Game.Save.GetString(Vask.Platform.Core.DeviceInfo.DeviceIdKey);
        Assert.NotEmpty(stored);
        Assert.All(rig.Server!.Requests.Where(r => r.Method == "POST"),
            r => Assert.Equal(stored, r.Fields().First(f => f.Key == "id").Value));
    }

    [Theory]
    [InlineData("https://store.example/dev?id=Maker", "https://store.example/dev?id=Maker", true)]
    [InlineData("https://store.example/dev?id=Maker", "https://store.example/dev?id=Maker\n", false)]
    [InlineData("https://store.example/dev?id=Maker", "ok", false)]
    // No expected text set: nothing blocks, even an empty page.
    [InlineData("", "", false)]
    public void Blocking_check_blocks_the_host_banner_only_on_the_exact_text(string expected, string page, bool blocked)
    {
        // The page is compared whole and untrimmed, so one trailing newline is enough not to
        // block. An empty expected text turns blocking off, even though an empty page would equal
        // it.
        using var rig = AdRig.Online(checkPage: page, settings: new() { ["Ads:BlockText"] = expected });
        var check = Assert.Single(rig.Server!.Requests, r => r.Path == "/android/jsads1.aspx");
        Assert.Equal("GET", check.Method);
        Assert.Equal(blocked, rig.Ads.nativeAdBlank);
    }

    public static TheoryData<string> BadServers => new() { "silent", "refusing" };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_server_that_is_down_or_silent_never_holds_up_a_frame(string kind)
    {
        // Stays null in the refusing case, where only an address is needed; using skips a null at
        // the end.
        using var silent = kind == "silent" ? new AdServer(silent: true) : null;
        string address = silent?.Url ?? AdServer.RefusingUrl();
        using var game = GameHarness.Boot(settings: new Dictionary<string, string?> { ["Ads:Server"] = address });

        var longest = TimeSpan.Zero;
        var watch = new Stopwatch();
        for (int i = 0; i < 120; i++)
        {
            // Timed frame by frame and kept as a maximum, because an average over 120 frames would
            // hide a single long one.
            watch.Restart();
            game.RunFrames(1);
            if (watch.Elapsed > longest) longest = watch.Elapsed;
        }
        // A frame that waited on the network would take the connect or the whole answer time.
        Assert.True(longest < TimeSpan.FromMilliseconds(250), $"longest frame {longest.TotalMilliseconds} ms");
        Assert.True(game.Runtime.FrameCount >= 120);
        if (silent != null)
        {
            // Four connections match the three posts and the blocking check. Once they are
            // accepted but unanswered, the banner list must still be empty.
            SpinUntil(() => silent.Accepted >= 4);
            Assert.Empty(AdEngine.instance!.bannerPriority);
        }
        // The game is still on its main screen and responding.
        Assert.Equal(Vask.Game.Scenes.MainMenuVaskScene.Name, game.Runtime.Scenes.ActiveScene);
    }

    private static void SpinUntil(Func<bool> condition)
    {
        // Waits in real time and runs no game frames, so it suits only conditions that change
        // outside the frame loop. After five seconds it gives up and the assertion fails.
        var w = Stopwatch.StartNew();
        while (!condition() && w.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(5);
        Assert.True(condition());
    }
}
