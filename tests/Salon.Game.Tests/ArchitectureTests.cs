/*
 * Reads the compiled game assembly's own reference list, so a forbidden library used directly by
 * game code fails here, but an indirect one does not.
 */
namespace Salon.Game.Tests;

public class ArchitectureTests
{
    [Fact]
    public void The_game_never_references_the_window_library_nor_the_desktop_layer()
    {
        var references = typeof(SalonGame).Assembly.GetReferencedAssemblies();
        Assert.DoesNotContain(references, a => a.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(references, a => a.Name == "salon"); // the desktop layer's assembly
    }
}
