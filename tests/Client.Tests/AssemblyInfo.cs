// The engine keeps its scene and frame state in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
