// There is one world per process, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
