using BenchmarkDotNet.Running;
using Vask.Bench;

// store-latency [writes]: every save write timed on its own (mean, p99.9, max).
if (args.Length > 0 && args[0] == "store-latency")
{
    StoreLatency.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000);
    return;
}

// Every benchmark class in this assembly; pick with --filter, e.g. --filter '*Store*'.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
