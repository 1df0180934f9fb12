using BenchmarkDotNet.Running;
using Vask.Bench;

// store-latency [writes]: every save write timed on its own (mean, p99.9, max).
if (args.Length > 0 && args[0] == "store-latency")
{
    StoreLatency.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000);
    return 0;
}

// kill-loop [kills] [workers]: the game killed at random moments of scripted spinning (needs a display).
if (args.Length > 0 && args[0] == "kill-loop")
{
    return KillLoop.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200,
                        args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 6);
}

// Every benchmark class in this assembly; pick with --filter, e.g. --filter '*Store*'.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
