// The engine and the game keep process-wide statics (host, singletons), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
