using System.Globalization;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Core;

namespace Vask.Game.Pets;

/// <summary>The pets' stored states and texts, and the rebuild of the one-day countdown from its start time.</summary>
public static class PetCountdown
{
    /// <summary>"hour:min:sec", whole numbers without leading zeros.</summary>
    public static string Text(float hour, float min, float sec) =>
        ((int)hour).ToString(CultureInfo.InvariantCulture) + ":" + ((int)min).ToString(CultureInfo.InvariantCulture) + ":" +
        ((int)sec).ToString(CultureInfo.InvariantCulture);

    /// <summary>The date of a moment followed by a literal time text ("2026/05/02 23:59:60").</summary>
    public static string DayText(DateTime now, string time) =>
        now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture) + " " + time;

    /// <summary>The first working pet (1 Vezid, 2 Miney, 3 Boo), or 0.</summary>
    public static int WorkingPet(GameData g) =>
        g.LoadCharacter1_State() == 1 ? 1 : g.LoadCharacter2_State() == 1 ? 2 : g.LoadCharacter3_State() == 1 ? 3 : 0;

    public static int State(GameData g, int pet) => pet switch
    {
        1 => g.LoadCharacter1_State(),
        2 => g.LoadCharacter2_State(),
        _ => g.LoadCharacter3_State(),
    };

    public static void SaveState(GameData g, int pet, int state)
    {
        switch (pet)
        {
            case 1: g.SaveCharacter1_State(state); break;
            case 2: g.SaveCharacter2_State(state); break;
            case 3: g.SaveCharacter3_State(state); break;
        }
    }

    public static void SaveText(GameData g, int pet, string text)
    {
        switch (pet)
        {
            case 1: g.SaveCharacter1StartTime(text); break;
            case 2: g.SaveCharacter2StartTime(text); break;
            case 3: g.SaveCharacter3StartTime(text); break;
        }
    }

    /// <summary>
    /// Rebuilds the countdown from "CharActTime": the time since then, in whole seconds, taken off a
    /// day. After a whole day or more the countdown is left as it is (0:0:0 in a fresh process, so the
    /// next step ends the pet's day). A clock set back makes the time left longer than a day.
    /// </summary>
    public static void Restore(GameData g)
    {
        if (!GameData.TryParseDateTime(g.LoadCharActiveTime(), out var started)) return;
        var now = GameData.ParseDateTime(GameData.FormatDateTime(LocalClock.Now));
        var d = now - started;
        if ((int)d.TotalDays > 0) return;
        MainMenuVask.hour = 23 - d.Hours;
        MainMenuVask.min = 59 - d.Minutes;
        MainMenuVask.sec = 60 - d.Seconds;
    }
}
