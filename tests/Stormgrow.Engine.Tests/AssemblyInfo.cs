// Test classes run side by side: each test makes its own host and EngineHost.Current is kept per
// flow of execution, so a test sees only its own. Classes that change what the whole process
// shares join the ProcessWide collection, which runs alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
