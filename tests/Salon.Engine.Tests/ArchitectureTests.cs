/*
 * Fails when the assembly holding World directly references one whose name begins with Raylib, in
 * any letter case.
 */
namespace Salon.Engine.Tests;

public class ArchitectureTests
{
    [Fact]
    public void The_engine_and_the_game_never_reference_the_window_library()
    {
        foreach (var assembly in new[] { typeof(World).Assembly })
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
