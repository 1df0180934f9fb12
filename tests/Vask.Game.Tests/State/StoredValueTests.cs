/*
 * Checks how GameData's save and load methods map values to store keys and encodings. The Keys
 * table drives one generic test that calls each pair by reflection and compares the result with
 * the raw store, and a second test that reads the same keys from a fresh save. The methods that
 * take a step or upgrade number as well have tests of their own. The remaining tests pin the array
 * layout, flag reading, and what happens with malformed or empty arrays. Values meant to exist
 * before start-up go in through the fixture's callback, because the fixture runs the first frame
 * in its constructor.
 */
using System.Reflection;
using Vask.Game.State;

namespace Vask.Game.Tests.State;

public class StoredValueTests
{
    /// <summary>Every Save… / Load… pair with one stored value, and the key it is bound to.</summary>
    public static TheoryData<string, string, string> Keys => new()
    {
        { "SaveTotalCoins", "LoadTotalCoins", "TotalCoin" },
        { "SaveEarnCoins", "LoadEarnCoins", "EarnCoin" },
        { "SaveTotalSpins", "LoadTotalSpins", "TotalSpin" },
        { "SaveTotalExtraSPin", "LoadTotalExtraSPin", "TotalExtraSpin" },
        { "SaveTotalShield", "LoadTotalShield", "TotalShield" },
        { "SaveSpinRemaining", "LoadSpinRemaining", "spin" },
        { "SaveSpinArr", "LoadSpinArr", "Test" },
        { "SaveSpinHourly", "LoadSpinHourly", "SpinHourly" },
        { "SaveSpinTime", "LoadSpinTime", "SpinTime" },
        { "SaveDailyFreeSpin", "LoadDailyFreeSpin", "FreeSpin" },
        { "SaveIslandArray", "LoadIslandArray", "IslandArray" },
        { "SaveUpgradeArray", "LoadUpgradeArray", "UpgradeArray" },
        { "SaveAttack_RateCounter", "LoadAttack_RateCounter", "RateCounter" },
        { "SaveCharacter1_State", "LoadCharacter1_State", "Active1" },
        { "SaveCharacter2_State", "LoadCharacter2_State", "Active2" },
        { "SaveCharacter3_State", "LoadCharacter3_State", "Active3" },
        { "SaveCharacter1StartTime", "LoadCharacter1StartTime", "Character1" },
        { "SaveCharacter2StartTime", "LoadCharacter2StartTime", "Character2" },
        { "SaveCharacter3StartTime", "LoadCharacter3StartTime", "Character3" },
        { "SaveisCharacterTimerRunning", "LoadisCharacterTimerRunning", "TimerRunning" },
        { "SaveCharActiveTime", "LoadCharActiveTime", "CharActTime" },
        { "SaveFruitTapTotalCandy", "LoadFruitTapTotalCandy", "TotalCandy" },
        { "SaveFruitTapCandyWin", "LoadFruitTapCandyWin", "fruitCandy" },
        { "SaveFruitTapCoin", "LoadFruitTapCoin", "fruitCoin" },
        { "SaveGameSwitch", "LoadGameSwitch", "GameSwitch" },
        { "SaveHighScore", "LoadHighScore", "HighScore" },
        { "SaveTutorial_Complete", "LoadTutorial_Complete", "Tutorial_Complete" },
        { "SaveShieldTutorial", "LoadShieldTutorial", "shield_tuto" },
        { "SaveUserName", "LoadUserName", "UserName" },
        { "SaveRateUs", "LoadRateUs", "rate_check" },
        { "Saveprivacypolicy", "Loadprivacypolicy", "privacypolicy" },
        { "SaveEarnGems", "LoadTotalGems", "TotalGems" },
        { "SaveSysTime", "LoadSysTime", "Systime" },
        { "SaveTimeForSteal_1", "LoadTimeForSteal_1", "stelTime1" },
        { "SaveRandomTime1", "LoadRandomTime1", "RandomTime1" },
        { "SaveRandomTime2", "LoadRandomTime2", "RandomTime2" },
        { "SaveisSteal1", "LoadisSteal1", "isSteal1" },
        { "SaveisSteal2", "LoadisSteal2", "isSteal2" },
        { "SaveSteal_RateCounter", "LoadSteal_RateCounter", "RateCounter1" },
        { "SaveSpinComing", "LoadSpinComing", "SpinComing" },
        { "SaveHourSpinTime", "LoadHorSpinTime", "SpinHourTime" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_accessor_pair_writes_and_reads_its_own_key(string saveName, string loadName, string key)
    {
        using var fx = new GameDataFixture();
        var save = Method(saveName);
        var load = Method(loadName);
        // The parameter type selects the test value and the way the store is read. Single fails
        // for a save method that does not take exactly one parameter.
        var kind = save.GetParameters().Single().ParameterType;
        Assert.Equal(kind, load.ReturnType);

        // None of these values equals what a fresh save reads, so a load that missed its key would
        // be noticed. A kind that is not int, string or bool is treated as an int array, and -2
        // covers the sign.
        object value = kind == typeof(int) ? 7341
            : kind == typeof(string) ? "2024/03/07 18:05:09"
            : kind == typeof(bool) ? true
            : new[] { 4, -2, 9 };
        // The value is typed as object, so this builds an object array with one element, and an
        // int array is passed as a single argument and not spread out.
        save.Invoke(fx.Data, new[] { value });

        // Reading the store by the literal key catches a save and load that agree with each other
        // on a wrong key. Flags are stored as the integer 1.
        object stored = kind == typeof(int) ? fx.Store.GetInt(key)
            : kind == typeof(string) ? fx.Store.GetString(key)
            : kind == typeof(bool) ? fx.Store.GetInt(key) == 1
            : fx.StoredArray(key);
        Assert.Equal(value, stored);
        Assert.Equal(value, load.Invoke(fx.Data, null));
    }

    [Fact]
    public void A_fresh_save_reads_every_integer_as_0_every_text_as_empty_and_every_flag_as_false()
    {
        using var fx = new GameDataFixture();
        foreach (var row in Keys)
        {
            var (loadName, key) = ((string)row[1], (string)row[2]);
            // Start-up stores five zeros under these two keys, so they would not read as empty
            // arrays.
            if (key is "IslandArray" or "UpgradeArray") continue; // written at start-up
            var fresh = Method(loadName).Invoke(fx.Data, null);
            // A missing array must read as an empty array: null matches none of these patterns and
            // would fail.
            Assert.True(fresh is 0 or "" or false or int[] { Length: 0 }, $"{loadName} read {fresh}");
        }
        // These two loads take an argument and so cannot be in the Keys table.
        Assert.Equal(0, fx.Data.LoadRepair1(3));
        Assert.All(Enumerable.Range(0, 5), step => Assert.False(fx.Data.LoadTutorial_Step(step)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_tutorial_step_is_a_flag_under_its_numbered_key(int step)
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveTutorial_Step(step, true);

        Assert.Equal(1, fx.Store.GetInt("Tutorial_Step_" + step));
        // All five steps are read, so saving step 2 must leave steps 0, 1, 3 and 4 false.
        Assert.All(Enumerable.Range(0, 5), s => Assert.Equal(s == step, fx.Data.LoadTutorial_Step(s)));

        fx.Data.SaveTutorial_Step(step, false);
        Assert.Equal(0, fx.Store.GetInt("Tutorial_Step_" + step));
        Assert.False(fx.Data.LoadTutorial_Step(step));
    }

    /// <summary>
    /// The key is the plain decimal number without a prefix, sign included: upgrade -4 goes under
    /// "-4". A change to this form would lose repairs already saved.
    /// </summary>
    [Theory]
    [InlineData(3, "3")]
    [InlineData(12, "12")]
    [InlineData(-4, "-4")]
    public void A_repair_is_stored_under_the_number_of_the_upgrade(int upgrade, string key)
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveRepair1(upgrade, 55);

        Assert.Equal(55, fx.Store.GetInt(key));
        Assert.Equal(55, fx.Data.LoadRepair1(upgrade));
    }

    /// <summary>
    /// A test for non-zero would turn the stored 2 and -1 into true.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_flag_is_true_only_when_it_holds_exactly_1(int stored, bool reads)
    {
        using var fx = new GameDataFixture(s => s.SetInt("privacypolicy", stored));
        Assert.Equal(reads, fx.Data.Loadprivacypolicy());
    }

    /// <summary>
    /// A type byte 01 is followed by four bytes per element, lowest byte first. So 3 becomes 03 00
    /// 00 00, 0x01020304 becomes 04 03 02 01, and five elements take 1 + 4 * 5 = 21 bytes. Negative
    /// numbers are in two's complement, so -1 is FF FF FF FF.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, "01 03 00 00 00 01 00 00 00")]
    [InlineData(new[] { -1 }, "01 FF FF FF FF")]
    [InlineData(new[] { 0x01020304, int.MinValue }, "01 04 03 02 01 00 00 00 80")]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, "01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00")]
    public void An_array_is_stored_as_Base64_of_a_type_byte_and_little_endian_elements(int[] values, string bytes)
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveSpinArr(values);

        // The bytes are compared first, because a save and load that shared the same wrong layout
        // would still pass the round trip.
        Assert.Equal(bytes, string.Join(" ", fx.StoredBytes("Test").Select(b => b.ToString("X2"))));
        Assert.Equal(values, fx.Data.LoadSpinArr());
    }

    [Fact]
    public void Every_load_of_an_array_is_a_new_array()
    {
        using var fx = new GameDataFixture();
        fx.Data.SaveSpinArr(new[] { 5, 6 });
        var first = fx.Data.LoadSpinArr();
        // Changing the loaded array must not reach the next load; a shared cached array would
        // return 99 here.
        first[0] = 99;

        Assert.Equal(new[] { 5, 6 }, fx.Data.LoadSpinArr());
    }

    [Theory]
    [InlineData("AgMAAAA=")]         // type byte 2: 02 03 00 00 00
    [InlineData("AQMAAA==")]         // 01 03 00 00: not whole elements
    [InlineData("")]                 // no type byte
    [InlineData("!!not Base64!!")]
    [InlineData("AQMAAAA")]          // padding missing
    public void A_stored_array_text_that_is_not_the_layout_reads_as_empty_with_one_warning(string text)
    {
        // The text goes straight into the store, past SaveSpinArr, which would not produce such a
        // layout.
        using var fx = new GameDataFixture(s => s.SetString("Test", text));

        Assert.Empty(fx.Data.LoadSpinArr());
        Assert.Single(fx.Warnings);
        // The unreadable text stays in the store as it was; loading does not repair or delete it.
        Assert.Equal(text, fx.Store.GetString("Test"));
    }

    [Fact]
    public void Saving_an_empty_array_leaves_the_key_as_it_was()
    {
        // The key starts with one element, 7, so an empty save that overwrote or deleted it would
        // show in the next load.
        using var fx = new GameDataFixture(s => s.SetString("Test", GameDataFixture.ArrayText(7)));

        fx.Data.SaveSpinArr(Array.Empty<int>());
        Assert.Equal(new[] { 7 }, fx.Data.LoadSpinArr());

        fx.Data.SaveUpgradeArray(Array.Empty<int>());
        // The five zeros written at start-up must survive the empty save.
        Assert.Equal(new int[5], fx.StoredArray("UpgradeArray"));

        // With the key gone, an empty save must not create it either.
        fx.Store.DeleteKey("Test");
        fx.Data.SaveSpinArr(Array.Empty<int>());
        Assert.False(fx.Store.HasKey("Test"));
        // Each of the three rejected saves logs one warning.
        Assert.Equal(3, fx.Warnings.Count);
    }

    /// <summary>
    /// Throws with the method's name when a table entry matches no public instance method, which is
    /// clearer than a null reference later. Overloads would make the lookup ambiguous and throw
    /// too.
    /// </summary>
    private static MethodInfo Method(string name) =>
        typeof(GameData).GetMethod(name, BindingFlags.Public | BindingFlags.Instance) ?? throw new MissingMethodException(nameof(GameData), name);
}
