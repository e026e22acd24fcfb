// The engine keeps process-wide state (time, scenes, singletons): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
