using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests;

/// <summary>
/// A fresh world with an orthographic camera at the origin and a fresh game-state record, and ways to press,
/// drag and release the pointer at world positions.
/// </summary>
public sealed class GameFixture
{
    public GameFixture(float frameStep = 1f / 60f)
    {
        GameStatics.Isolate();
        Host = new HeadlessHost(frameStep: frameStep);
        Host.World.FailFast = true;
        var camera = World.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        Camera = camera.Add<Camera>();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Camera Camera { get; }

    public GameManager Record => GameManager.Instance;

    /// <summary>An object with a sprite of the given size in world units (and a 2D box collider when asked).</summary>
    public SceneObject Sprite(string name, Vector3 position, float width = 1f, float height = 1f, bool collider = false, int order = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Add(new SpriteRenderer { Sprite = new Sprite(name, new Vector2(width, height) * 100f), SortingOrder = order });
        if (collider) obj.Add(new BoxCollider2D { Size = new Vector2(width, height) });
        World.Attach(obj);
        return obj;
    }

    /// <summary>Lists a scene built in code: each load builds the roots afresh. The fixture's camera outlives the scenes.</summary>
    public void AddScene(int index, Func<IEnumerable<SceneObject>> roots)
    {
        World.KeepAcrossScenes(Camera.Object);
        World.Scenes.Add(index, $"scene{index}", new CodeScene(_ => roots().ToList()));
    }

    /// <summary>A detached object with a sprite of the given size and a 2D box collider, for a scene to hold.</summary>
    public static SceneObject Pressable(string name, Vector3 position, float size = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Add(new SpriteRenderer { Sprite = new Sprite(name, new Vector2(size, size) * 100f) });
        obj.Add(new BoxCollider2D { Size = new Vector2(size, size) });
        return obj;
    }

    /// <summary>The root objects with this name, survivors and the current scene's alike.</summary>
    public List<SceneObject> Roots(string name) => World.Roots.Where(r => r.Name == name).ToList();

    public void Press(Vector3 world)
    {
        World.Input.MovePointer(Camera.WorldToScreen(world));
        World.Input.SetPointerDown(true);
        Host.RunFrame();
    }

    public void DragTo(Vector3 world, int frames = 1)
    {
        World.Input.MovePointer(Camera.WorldToScreen(world));
        Host.RunFrames(frames);
    }

    public void Release()
    {
        World.Input.SetPointerDown(false);
        Host.RunFrame();
    }

    /// <summary>Lets go and waits until a tool let go has glided home and given its shake.</summary>
    public void ReleaseAndSettle()
    {
        Release();
        Settle();
    }

    /// <summary>Runs until a tool let go has glided home and given its shake.</summary>
    public void Settle() => Host.RunSeconds(HomeGlide.TripSeconds(shake: true) + 0.05);
}
