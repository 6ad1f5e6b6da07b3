// The engine's state is static, so one game runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
