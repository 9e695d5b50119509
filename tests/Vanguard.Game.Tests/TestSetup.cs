// The game's tables and profile are process-wide singletons built on first use, as on the device;
// test classes share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
