namespace Salon.Engine.Rendering.Masking;

/// <summary>
/// The sprites a mask acts on: those of one mask layer when <see cref="Layer"/> is set, else those whose sorting
/// order lies from <see cref="FromOrder"/> to <see cref="ToOrder"/>, both included. A range that runs backwards
/// reaches nothing.
/// </summary>
public readonly record struct MaskReach(string Layer, int FromOrder, int ToOrder)
{
    public bool Reaches(SpriteRenderer sprite) =>
        Layer.Length > 0 ? sprite.MaskLayer == Layer : sprite.SortingOrder >= FromOrder && sprite.SortingOrder <= ToOrder;

    /// <summary>No sprite can be reached.</summary>
    public bool IsEmpty => Layer.Length == 0 && FromOrder > ToOrder;

    public override string ToString() => Layer.Length > 0 ? $"mask layer '{Layer}'" : $"sorting orders {FromOrder} to {ToOrder}";
}
