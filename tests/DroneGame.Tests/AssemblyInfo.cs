// The game keeps single instances in static fields, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
