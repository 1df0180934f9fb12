// Tests here drive runtimes through the process-wide Runtime.Current and the game's static fields,
// so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
