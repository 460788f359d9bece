// One window at a time: tests that open the game's window never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
