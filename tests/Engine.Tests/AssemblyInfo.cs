// The engine keeps its world in static state (scene graph, time, store), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
