// The running app (Runtime.Current) and the log sink are process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
