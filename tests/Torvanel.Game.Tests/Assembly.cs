// The game keeps its managers in statics, which all tests of this assembly share.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
