namespace Vask.StoreChild;

/// <summary>The values the child writes; compiled into the tests too, so both sides agree.</summary>
public static class ChildValues
{
    public static string IntKey(int i) => $"int-{i}";
    public static string TextKey(int i) => $"text-{i}";

    // Both signs and both ends of the range, so a narrowing or sign slip shows.
    public static int IntValue(int i) => i switch
    {
        0 => int.MinValue,
        1 => int.MaxValue,
        _ => (i % 2 == 0 ? -1 : 1) * i * 7919,
    };

    // Unicode outside the BMP, combining marks, right-to-left text and a text that looks like a number.
    public static string TextValue(int i) => (i % 4) switch
    {
        0 => $"Vask 🏝️ {i}",
        1 => $"île n°{i} — café",
        2 => $"جزيرة {i} 島",
        _ => $"{i}",
    };
}
