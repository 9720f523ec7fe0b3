namespace Salon.Desktop.Tests;

/// <summary>
/// Tests that run with no other test beside them. A lock on a file is held by the open file itself, and a game
/// another test starts at that moment shares the test's open files between its fork and its exec: the lock then
/// outlives the test's own release for a moment, and "free again" would fail by chance.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "alone";
}
