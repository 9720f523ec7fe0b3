namespace Salon.Game.Tests;

/// <summary>
/// The game keeps its statics for the whole process (GameStatics). Every game a test starts (GameFixture, GameHost)
/// first gives its test statics of its own (GameStatics.Isolate), so the test classes run side by side; the tests of
/// the process's own statics run alone, after the others.
/// </summary>
[CollectionDefinition(ProcessStatics, DisableParallelization = true)]
public static class TestCollections
{
    public const string ProcessStatics = "the process's statics";
}
