/*
 * Stores a local position, Euler angles and scale, and derives world-space values from them and
 * the parent chain. Setters write a local field and call Invalidate, which marks the cached matrix
 * stale here and below and tells the watchers. The matrix is rebuilt only when WorldMatrix is next
 * read, which reads the parent's matrix in turn. World-space setters convert their value through
 * the parent and store it as local. Rotation and LossyScale are not cached and walk up the parents
 * on each read.
 */
using System.Numerics;

namespace Salon.Engine.Core;

/// <summary>
/// Position, rotation and scale of one scene object, local to its parent, with the world pose derived on demand.
/// The world matrix is cached and invalidated for the whole subtree when anything above it changes.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    private ITransformWatcher[] _watchers = Array.Empty<ITransformWatcher>();
    private int _watcherCount;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Invalidate(); }
    }

    /// <summary>Local Euler angles in degrees, each kept in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => _localEuler;
        set { _localEuler = Angles.Wrap(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => Angles.ToRotation(_localEuler);
        set => LocalEuler = Angles.FromRotation(value);
    }

    /// <summary>
    /// Vectors are rows in System.Numerics, so the leftmost factor applies first: scale, then
    /// rotation, then translation.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                _world = Parent is { } p ? LocalMatrix * p.WorldMatrix : LocalMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under an unrotated parent at x = 10 with scale 2, setting world x to 14 stores local x =
        // (14 - 10) / 2 = 2.
        set => LocalPosition = Parent is { } p ? Vector3.Transform(value, Inverse(p.WorldMatrix)) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? LocalRotation * p.Rotation : LocalRotation;
        set => LocalRotation = Parent is { } p ? value * Quaternion.Inverse(p.Rotation) : value;
    }

    /// <summary>World Euler angles in degrees, each in 0..360.</summary>
    public Vector3 Euler
    {
        // A root returns its stored angles, since a trip through a quaternion can give different
        // angles for the same rotation.
        get => Parent is null ? _localEuler : Angles.FromRotation(Rotation);
        set
        {
            if (Parent is null) LocalEuler = value;
            else Rotation = Angles.ToRotation(value);
        }
    }

    /// <summary>Scale in the world, ignoring any shear that rotated parents introduce.</summary>
    public Vector3 LossyScale => Parent is { } p ? _localScale * p.LossyScale : _localScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, Inverse(WorldMatrix));

    internal void Invalidate()
    {
        // Reading a descendant's WorldMatrix also refreshes its ancestors, so below a stale
        // transform everything is stale already and the walk can stop. Watchers therefore hear
        // nothing more until the matrix has been read again: three position changes with no read
        // between them notify at most once.
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < _watcherCount; i++) _watchers[i].TransformChanged();
        var children = Object.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.Invalidate();
    }

    internal void AddWatcher(ITransformWatcher watcher)
    {
        if (_watcherCount == _watchers.Length) Array.Resize(ref _watchers, Math.Max(2, _watcherCount * 2));
        _watchers[_watcherCount++] = watcher;
    }

    internal void RemoveWatcher(ITransformWatcher watcher)
    {
        for (var i = 0; i < _watcherCount; i++)
        {
            if (!ReferenceEquals(_watchers[i], watcher)) continue;
            // The last watcher fills the gap, so order is not kept; the freed slot is cleared to
            // drop its reference.
            _watchers[i] = _watchers[--_watcherCount];
            _watchers[_watcherCount] = null!;
            return;
        }
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localEuler = other._localEuler;
        _localScale = other._localScale;
        Invalidate();
    }

    /// <summary>Sets all three local parts from a world matrix, relative to the current parent.</summary>
    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (Parent is { } p)
        {
            _localPosition = Vector3.Transform(position, Inverse(p.WorldMatrix));
            _localEuler = Angles.FromRotation(rotation * Quaternion.Inverse(p.Rotation));
            var ps = p.LossyScale;
            // World scale 3 under a parent scale of 2 stores 1.5; under a parent scale of 0 it
            // stores 0.
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        else
        {
            _localPosition = position;
            _localEuler = Angles.FromRotation(rotation);
            _localScale = scale;
        }
        // The fields were written without their setters, so the change has to be announced here.
        Invalidate();
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale, gives identity, so the point passes
    /// through unconverted.
    /// </summary>
    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
}
