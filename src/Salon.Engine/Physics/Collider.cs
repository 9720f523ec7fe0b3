using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Engine.Physics;

/// <summary>
/// A shape on its object that takes part in trigger entry and pointer picking while the component is live.
/// The world shape follows the object's transform: position, rotation and lossy scale. Edges are strict: a point
/// on an edge is outside, and shapes that only touch do not overlap.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    private bool _isTrigger;

    private protected Collider() { }

    /// <summary>Reports trigger entry for every overlap it begins, with any collider of its own kind.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>3D colliders meet only 3D colliders, 2D only 2D.</summary>
    internal abstract bool Is3D { get; }

    /// <summary>World-space box around the shape, computed afresh from the transform.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeShape(out var box, out _);
            return box;
        }
    }

    /// <summary>Whether a world point lies strictly inside the shape in x and y (depth is not tested).</summary>
    public bool ContainsPoint2D(Vector2 point)
    {
        ComputeShape(out var box, out var radius);
        return Shapes.ContainsPoint2D(box, radius, point);
    }

    /// <summary>Box around the world shape; for a circle, the centre with the radius as half-size.</summary>
    private protected abstract void ComputeShape(out Bounds box, out float radius);

    /// <summary>Call when a field that shapes the collider changes.</summary>
    private protected void ShapeChanged()
    {
        if (Slot >= 0 && Object?.World is { } world) world.Physics.MarkMoved(this);
    }

    void ITransformWatcher.TransformChanged() => World.Physics.MarkMoved(this);

    // ---- run-time state kept by the physics world; reset whenever the collider is registered ----

    /// <summary>Index in the physics world's collider list, or -1 when not registered.</summary>
    internal int Slot = -1;

    internal bool InMoved;

    /// <summary>World shape as of the last physics step: box, and the radius for a circle (-1 for a box).</summary>
    internal Bounds Box;
    internal float ShapeRadius = -1f;

    internal Collider[] Partners = Array.Empty<Collider>();
    internal int PartnerCount;

    internal int VisitStamp;
    internal int OverlapStamp;
    internal int PartnerStamp;

    /// <summary>Cells of the spatial hash the collider occupies.</summary>
    internal int HashFirst = -1;
    internal int CellMinX, CellMinY, CellMaxX, CellMaxY;
    internal int OversizedSlot = -1;
    internal bool InHash;

    internal void ResetPhysicsState()
    {
        Slot = -1;
        InMoved = false;
        Partners = Array.Empty<Collider>();
        PartnerCount = 0;
        VisitStamp = OverlapStamp = PartnerStamp = 0;
        HashFirst = -1;
        OversizedSlot = -1;
        InHash = false;
    }

    internal void RefreshShape() => ComputeShape(out Box, out ShapeRadius);

    internal bool Overlaps(Collider other) => Shapes.Overlap(Box, ShapeRadius, other.Box, other.ShapeRadius, Is3D);

    internal void AddPartner(Collider other)
    {
        if (PartnerCount == Partners.Length) Array.Resize(ref Partners, Math.Max(4, PartnerCount * 2));
        Partners[PartnerCount++] = other;
    }

    internal void RemovePartnerAt(int index)
    {
        Partners[index] = Partners[--PartnerCount];
        Partners[PartnerCount] = null!;
    }

    internal void RemovePartner(Collider other)
    {
        for (var i = 0; i < PartnerCount; i++)
            if (ReferenceEquals(Partners[i], other)) { RemovePartnerAt(i); return; }
    }
}
