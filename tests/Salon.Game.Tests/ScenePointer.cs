using Salon.Engine.Core;
using Salon.Engine.Hosting;

namespace Salon.Game.Tests;

/// <summary>A finger on the shipped scenes: objects found by path, taps at their place on the screen.</summary>
public static class ScenePointer
{
    /// <summary>
    /// An object by path ("Final/presentation/Home", "settings/home"), active or not: the first part is the newest
    /// root of that name that is not being removed, or else any object of that name.
    /// </summary>
    public static SceneObject FindPath(this World world, string path)
    {
        var parts = path.Split('/', 2);
        var root = world.Roots.LastOrDefault(r => r.Name == parts[0] && !r.IsRemovePending) ?? world.Find(parts[0])
            ?? throw new Xunit.Sdk.XunitException($"no '{parts[0]}' in {world.CurrentScene?.Name}");
        return parts.Length == 1 ? root
            : root.FindChild(parts[1]) ?? throw new Xunit.Sdk.XunitException($"no '{path}' in {world.CurrentScene?.Name}");
    }

    /// <summary>Presses at an object's place, holds it <paramref name="frames"/> frames, lets go and runs as many again.</summary>
    public static void Tap(this HeadlessHost host, string path, int frames = 1, Action? everyFrame = null)
    {
        var world = host.World;
        world.Input.MovePointer(world.MainCamera!.WorldToScreen(world.FindPath(path).Transform.Position));
        world.Input.SetPointerDown(true);
        Run(host, frames, everyFrame);
        world.Input.SetPointerDown(false);
        Run(host, frames, everyFrame);
    }

    private static void Run(HeadlessHost host, int frames, Action? everyFrame)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
            everyFrame?.Invoke();
        }
    }
}
