// The engine keeps the running world, the clock and the store in statics, as the game expects; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
