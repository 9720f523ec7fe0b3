using System.Numerics;

namespace Salon.Engine.Core;

/// <summary>
/// A named node of the scene graph: a transform, ordered children and components. An object built outside a
/// world (a template, or a scene being loaded) is inert until the world attaches it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public World? World { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    internal List<SceneObject> ChildList => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Marked to survive scene loads. On a root its whole tree survives; a marked object that has since been put
    /// under an object of the scene is lifted back to the top level when the scene goes, and survives there.
    /// </summary>
    public bool KeepAcrossScenes { get; set; }

    public bool IsRemovePending { get; internal set; }

    public bool IsRemoved { get; internal set; }

    /// <summary>Removal was asked for this object or one above it; it goes at the end of the frame.</summary>
    public bool IsGoing
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (o.IsRemovePending || o.IsRemoved) return true;
            return false;
        }
    }

    /// <summary>Not removed. Removal takes effect at the end of the frame; until then the object is still alive.</summary>
    public bool IsAlive => !IsRemoved;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf) return false;
            return true;
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshSubtree();
    }

    /// <summary>"Root/child/grandchild" from the root of this object's tree.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public SceneObject Root => Parent is null ? this : Parent.Root;

    public int SiblingIndex => Parent is null ? World?.RootIndexOf(this) ?? 0 : Parent._children.IndexOf(this);

    // ---- components ----

    public T Add<T>() where T : Component, new() => (T)Add(new T());

    public Component Add(Component component)
    {
        if (component.Object != null) throw new InvalidOperationException($"{component} already belongs to an object");
        component.Object = this;
        _components.Add(component);
        if (World != null)
        {
            World.CreateComponent(component);
            RefreshComponent(component, explicitEnable: false);
        }
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    public bool Has<T>() where T : class => Get<T>() != null;

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) list.Add(t);
        return list;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every component of type T on this object and below it, depth first.</summary>
    public void CollectInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) into.Add(t);
        foreach (var child in _children) child.CollectInChildren(into);
    }

    /// <summary>Removes a component at the end of the frame (at once on a detached object).</summary>
    public void Remove(Component component)
    {
        if (component.Object != this) return;
        if (World != null) World.RequestRemoval(component);
        else
        {
            _components.Remove(component);
            component.IsRemoved = true;
        }
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    // ---- hierarchy ----

    public SceneObject? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in node._children)
                if (c.Name == part && !c.IsRemoved) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Moves this object under a new parent (null: to the scene root), keeping its world pose or its local one.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");

        Vector3 position = default, scale = default;
        Quaternion rotation = default;
        if (keepWorldPose)
        {
            position = Transform.Position;
            rotation = Transform.Rotation;
            scale = Transform.LossyScale;
        }

        var world = World;
        if (Parent != null) Parent._children.Remove(this);
        else world?.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else world?.AddRoot(this);

        if (parent?.World != world && parent?.World != null)
            throw new InvalidOperationException($"'{Name}' and '{parent.Name}' live in different worlds");

        if (keepWorldPose) Transform.SetWorldPose(position, rotation, scale);
        else Transform.Invalidate();
        RefreshSubtree();
    }

    internal void AddChildDetached(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void ClearParent() => Parent = null;

    // ---- messages ----

    /// <summary>Invokes the named public method on every component of this object that has it; nothing happens if none has.</summary>
    public void Send(string methodName) => World?.Messenger.Send(this, methodName, Messaging.Messenger.NoArgument);

    /// <summary>As <see cref="Send(string)"/>, with one argument; a method without parameters is called without it.</summary>
    public void Send(string methodName, object? argument) => World?.Messenger.Send(this, methodName, argument);

    // ---- life cycle plumbing ----

    internal void RefreshSubtree()
    {
        if (World is null) return;
        foreach (var c in _components.ToArray()) RefreshComponent(c, explicitEnable: false);
        foreach (var child in _children.ToArray()) child.RefreshSubtree();
    }

    internal void RefreshComponent(Component component, bool explicitEnable)
    {
        if (World is null || !component.IsCreated) return;
        var shouldBeLive = component.Enabled && !component.IsRemoved && !IsRemoved && ActiveInHierarchy;
        if (shouldBeLive == component.IsLive) return;
        if (shouldBeLive) World.GoLive(component, explicitEnable);
        else World.GoDormant(component);
    }

    public override string ToString() => Path;
}
