// Game code keeps its managers and events in static state (one world at a time), so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
