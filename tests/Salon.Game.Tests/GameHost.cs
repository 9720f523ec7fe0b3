using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Scenes;
using Salon.Game.Fx;
using Salon.Game.Menu;
using Salon.Game.Panel;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests;

/// <summary>Headless runs of the shipped game: every static the game keeps reset, its art, sounds and scenes installed.</summary>
public static class GameHost
{
    /// <summary>The shipped game, installed and not yet started; <paramref name="prepare"/> runs before it is installed.</summary>
    public static HeadlessHost Create(float frameStep = 1f / 60f, Action<World>? prepare = null)
    {
        GameStatics.Isolate();
        var host = new HeadlessHost(frameStep: frameStep);
        var folders = AssetFolders.Locate();
        host.World.Assets = new ResourceLibrary(folders.Resources, host.World.Log);
        prepare?.Invoke(host.World);
        SalonGame.Install(host.World, folders);
        return host;
    }

    /// <summary>The shipped game started in a scene, which must load.</summary>
    public static HeadlessHost Start(int scene, float frameStep = 1f / 60f, Action<World>? prepare = null)
    {
        var host = Create(frameStep, prepare);
        Assert.True(host.World.StartScene(scene), string.Join("\n", host.LogLines.Errors));
        return host;
    }
}
