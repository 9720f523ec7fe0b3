using System.Numerics;
using System.Reflection;
using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Hosting;
using Salon.Engine.Input;
using Salon.Engine.Logging;
using Salon.Engine.Messaging;
using Salon.Engine.Physics;
using Salon.Engine.Scenes;
using Salon.Engine.Scheduling;
using Salon.Engine.Services;
using Salon.Engine.Tweening;
using Salon.Engine.UI;

namespace Salon.Engine.Core;

/// <summary>
/// The running game: the objects of the current scene and of the survivors, the services, and the frame loop
/// (<see cref="RunFrame"/>). One world per host; nothing in it is static.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _activations = new();
    private readonly LiveList<IEveryFrame> _everyFrame = new(static c => c.EveryFrameSlot, static (c, s) => c.EveryFrameSlot = s);
    private readonly LiveList<IPhysicsStep> _physicsStep = new(static c => c.PhysicsSlot, static (c, s) => c.PhysicsSlot = s);

    /// <summary>A world with the services of a run without a window (<see cref="WorldServices.Headless"/>).</summary>
    public World() : this(WorldServices.Headless())
    {
    }

    /// <summary>A world built with the host's services.</summary>
    public World(WorldServices services)
    {
        Log = services.Log;
        Random = services.Random;
        Clock = services.Clock;
        Assets = services.Assets;
        DataFolder = services.DataFolder;
        Preferences = services.Preferences;
        Web = services.Web;
        Share = services.Share;
        Photos = services.Photos;
        Background = services.Background;
        Messenger = new Messenger(this);
        Scheduler = new Scheduler(this);
        Tweens = new TweenEngine(this);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerRouter(this);
        Sound = new SoundSystem(this);
        EventSystem = new EventSystem(this);
        Settings = new Settings(() => DataFolder, Log);
    }

    public Log Log { get; }

    public IRandom Random { get; }

    public ILocalClock Clock { get; }

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>Size of the view in screen pixels; the host keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; } = DesignView.Size;

    public Messenger Messenger { get; }

    public Scheduler Scheduler { get; }

    public TweenEngine Tweens { get; }

    public PhysicsWorld Physics { get; }

    public PointerRouter Pointer { get; }

    public SoundSystem Sound { get; }

    /// <summary>The UI's pointer routing and selected element; it sees the pointer before world objects.</summary>
    public EventSystem EventSystem { get; }

    internal UiRegistry UiRegistry { get; } = new();

    // The host's services. Each may be replaced after the world is built: the game puts its grown-up check in
    // front of the web opener, and tests put in stand-ins.

    /// <summary>Sprites and sounds by resource path.</summary>
    public IAssetLibrary Assets { get; set; }

    public SceneList Scenes { get; } = new();

    /// <summary>Where the game keeps files between runs: the user's data folder in the window.</summary>
    public string DataFolder { get; set; }

    /// <summary>Whole numbers kept between runs; in memory in runs without a window.</summary>
    public IPreferences Preferences { get; set; }

    /// <summary>Opens web pages in the system's browser; runs without a window only record what they were asked.</summary>
    public IWebOpener Web { get; set; }

    /// <summary>Passes saved pictures on to the system; runs without a window only record what they were asked.</summary>
    public IShareService Share { get; set; }

    /// <summary>The photos saved so far, for the gallery; runs without a window keep them in memory.</summary>
    public IPhotoAlbum Photos { get; set; }

    /// <summary>Where slow work that touches no world state runs: off the frame in the window, in place without one.</summary>
    public IBackgroundWork Background { get; set; }

    /// <summary>The values of settings.yaml in <see cref="DataFolder"/>, read on first use.</summary>
    public Settings Settings { get; }

    /// <summary>Draws the frame; null when nothing is drawn.</summary>
    public IBackend? Backend { get; set; }

    /// <summary>Let an exception from a component escape instead of logging it (tests set this).</summary>
    public bool FailFast { get; set; }

    public FramePhase Phase { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    // ---- objects ----

    /// <summary>Creates an empty object in the world, as a root or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        Attach(obj, parent);
        return obj;
    }

    /// <summary>
    /// Brings a detached tree (built in code, loaded, or copied) into the world: creation hooks of every component
    /// of the tree first, then enable hooks; activation follows before the components' first frame.
    /// </summary>
    public void Attach(SceneObject root, SceneObject? parent = null)
    {
        if (root.World != null) throw new InvalidOperationException($"'{root.Name}' is already in a world");
        if (root.Parent != null) throw new InvalidOperationException($"'{root.Name}' is a child of '{root.Parent.Name}'; attach its root");
        SetWorld(root);
        if (parent != null)
        {
            if (parent.World != this) throw new InvalidOperationException($"'{parent.Name}' is not in this world");
            parent.AddChildDetached(root);
            root.Transform.Invalidate();
        }
        else _roots.Add(root);
        CreateSubtree(root);
        root.RefreshSubtree();
    }

    private void SetWorld(SceneObject obj)
    {
        obj.World = this;
        foreach (var child in obj.Children) SetWorld(child);
    }

    private void CreateSubtree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].IsCreated) CreateComponent(components[i]);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) CreateSubtree(children[i]);
    }

    /// <summary>The first object with exactly this name that is active in the hierarchy, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
            if (FindIn(root, name) is { } found) return found;
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf || obj.IsRemoved) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Children)
            if (FindIn(child, name) is { } found) return found;
        return null;
    }

    /// <summary>The first live component of a type, depth first over the scene.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in _roots)
            if (root.GetInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Copies a template (or any object) with its whole tree into the world at a world position, with no rotation.
    /// References inside the copied tree point to the copies.
    /// </summary>
    public SceneObject Copy(SceneObject template, Vector3 position, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        copy.Transform.LocalEuler = Vector3.Zero;
        Attach(copy, parent);
        copy.Transform.Position = position;
        return copy;
    }

    /// <summary>Marks a root object (and so its tree) to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj) => obj.Root.KeepAcrossScenes = true;

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    // ---- component life cycle ----

    internal void CreateComponent(Component component)
    {
        component.IsCreated = true;
        Safely(component, static c => c.OnCreate());
    }

    internal void GoLive(Component component, bool explicitEnable)
    {
        component.IsLive = true;
        JoinSubsystems(component);
        Safely(component, static c => c.OnEnabled());
        if (component.IsActivated || !component.IsLive) return;
        if (explicitEnable) ActivateUnlessGoing(component);
        else _activations.Add(component);
    }

    internal void GoDormant(Component component)
    {
        component.IsLive = false;
        // Routines end with their object's activity; a component that is only disabled keeps them.
        if (!component.Object.ActiveInHierarchy) Scheduler.StopAll(component);
        LeaveSubsystems(component);
        Safely(component, static c => c.OnDisabled());
    }

    private void ActivateUnlessGoing(Component component)
    {
        // A component whose object is on its way out never starts: a copy that removes itself at creation (a
        // keep-one object entered again) must not start its neighbours' work either.
        if (component.IsRemovePending || component.Object.IsGoing) return;
        component.IsActivated = true;
        Safely(component, static c => c.OnActivate());
    }

    private void RunActivations()
    {
        // Activations may add components that activate in the same pass.
        for (var i = 0; i < _activations.Count; i++)
        {
            var c = _activations[i];
            if (c.IsLive && !c.IsActivated) ActivateUnlessGoing(c);
        }
        _activations.Clear();
    }

    // ---- dispatch ----

    /// <summary>Calls a hook, logging what it throws unless <see cref="FailFast"/> is set.</summary>
    public void Safely(Component component, Action<Component> hook)
    {
        if (FailFast) { hook(component); return; }
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Log.Error($"{component}: {e}");
        }
    }

    /// <summary>Calls a method found by name; a method that returns a routine is started as one.</summary>
    internal void Dispatch(Component component, MethodInfo method, object?[] args)
    {
        object? result;
        try
        {
            result = method.Invoke(component, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            if (FailFast) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            Log.Error($"{component}.{method.Name}: {e.InnerException}");
            return;
        }
        if (result is System.Collections.IEnumerator routine && !component.IsRemoved) Scheduler.Start(component, routine);
    }
}
