namespace Vask.Platform.Core;

/// <summary>
/// A list copied before its items' handlers run, so a handler may add or remove items meanwhile.
/// The buffer is kept from call to call and grows when it must: a frame copies without allocating.
/// </summary>
internal static class Snapshot
{
    /// <summary>Copies the list into the buffer and returns how many items it holds.</summary>
    public static int Take<T>(List<T> list, ref T[] buffer)
    {
        int n = list.Count;
        if (buffer.Length < n) buffer = new T[Math.Max(n, buffer.Length * 2)];
        list.CopyTo(buffer);
        return n;
    }
}
