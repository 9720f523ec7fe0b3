using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Services;
using Salon.Engine.UI;
using Salon.Game.Scenes;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The final photo's share button in the middle of the screen, wired to an <see cref="SS"/> (in the world, or
/// left for a scene to hold), with a painting
/// backend, a data folder of its own and a share that notes the button's state at each hand-over.
/// </summary>
public sealed class ShareScene : IDisposable
{
    public ShareScene(bool backend = true, bool handedOver = true, bool inScene = false)
    {
        Game = new GameFixture();
        Folder = Path.Combine(Path.GetTempPath(), "salon-share-" + Guid.NewGuid().ToString("N"));
        World.DataFolder = Folder;
        if (backend) World.Backend = Backend;
        Share = new ObservingShare(() => $"processing {Sharer!.isProcessing}, image {Image!.Enabled}", handedOver);
        World.Share = Share;

        Root = new SceneObject("Canvas");
        Root.Add<Canvas>();
        var button = Child("share");
        var rect = button.Add<UiRect>();
        rect.Size = new Vector2(200, 100);
        Image = button.Add<Image>();
        Sharer = button.Add<SS>();
        Sharer.buttonShare = Image;
        Sharer.mensaje = "Look at my new look!";
        button.Add(new Button { Target = button, Message = nameof(SS.ButtonShare) });
        Actions = Child("actions").Add<FrameAction>();
        if (!inScene) World.Attach(Root);
        Game.Host.RunFrame();
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public string Folder { get; }

    public PaintingBackend Backend { get; } = new();

    public ObservingShare Share { get; }

    public SceneObject Root { get; }

    public Image Image { get; }

    public SS Sharer { get; }

    public FrameAction Actions { get; }

    public FixedClock Clock => (FixedClock)World.Clock;

    public string[] Files => Directory.Exists(Folder) ? Directory.GetFiles(Folder) : [];

    public List<string> Debug => Game.Host.LogLines.Debug.ToList();

    public List<string> Errors => Game.Host.LogLines.Errors.ToList();

    /// <summary>A click on the share button with the pointer; the click lands in the frame of the release.</summary>
    public void Click()
    {
        var centre = World.ScreenSize / 2;
        World.Input.MovePointer(centre);
        World.Input.SetPointerDown(true);
        Game.Host.RunFrame();
        World.Input.SetPointerDown(false);
        Game.Host.RunFrame();
    }

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.SetParent(Root, keepWorldPose: false);
        return child;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        else if (File.Exists(Folder)) File.Delete(Folder);
    }
}
