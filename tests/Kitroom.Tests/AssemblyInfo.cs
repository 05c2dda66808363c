// The display tests share one real window (and raylib's one GL context), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
