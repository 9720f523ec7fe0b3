// The game keeps process-wide statics (GameStatics), which every game a test starts puts back first: so the test
// classes share one collection and run one test at a time. A class that starts no game and touches none of the
// statics names a collection of its own, its class name, and runs beside the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
