using Vask.Platform.Storage;
using Vask.StoreChild;

// write <folder> <n>: writes n ints and n texts, says "written", then waits to be killed.
// hold <folder> [n]: opens the save (writing n values first), says "holding", closes on a line from stdin.
// open <folder>: opens and closes the save, as a game start would; exit 3 when the save is in use.
// pairs <folder>: writes "TotalCoin" and "EarnCoin" as one unit over and over, saying "done n" after each, until killed.
if (args.Length < 2) return Usage();
string folder = args[1];
int n = args.Length > 2 ? int.Parse(args[2]) : 0;

switch (args[0])
{
    case "write":
    {
        var store = SaveStore.Open(folder);
        Write(store, n);
        Console.Out.WriteLine("written");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
    case "hold":
    {
        using var store = SaveStore.Open(folder);
        Write(store, n);
        Console.Out.WriteLine("holding");
        Console.Out.Flush();
        Console.In.ReadLine();
        return 0;
    }
    case "pairs":
    {
        // Writes the balance and its copy as one unit, again and again, saying each one once it is
        // in the file, until killed.
        var store = SaveStore.Open(folder);
        for (int i = store.GetInt("TotalCoin") + 1; ; i++)
        {
            using (store.Batch())
            {
                store.SetInt("TotalCoin", i);
                store.SetString("note", new string((char)('a' + i % 26), 500 + i % 3000));
                store.SetInt("EarnCoin", i);
            }
            Console.Out.WriteLine("done " + i);
            Console.Out.Flush();
        }
    }
    case "open":
        try
        {
            using var store = SaveStore.Open(folder);
            Console.Out.WriteLine("opened");
            return 0;
        }
        catch (SaveInUseException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 3;
        }
    default:
        return Usage();
}

static void Write(SqliteStore store, int n)
{
    for (int i = 0; i < n; i++)
    {
        store.SetInt(ChildValues.IntKey(i), ChildValues.IntValue(i));
        store.SetString(ChildValues.TextKey(i), ChildValues.TextValue(i));
    }
}

static int Usage()
{
    Console.Error.WriteLine("usage: Vask.StoreChild write|hold|open <folder> [n]");
    return 2;
}
