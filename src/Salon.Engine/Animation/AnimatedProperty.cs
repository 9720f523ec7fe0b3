namespace Salon.Engine.Animation;

/// <summary>What a track keys. Sorting order and active flag jump from key to key; the others blend linearly.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y, z).</summary>
    Position,

    /// <summary>Local Euler angles in degrees (x, y, z), blended as numbers so that keys may turn past 360.</summary>
    Rotation,

    /// <summary>Local scale (x, y, z).</summary>
    Scale,

    /// <summary>Colour (r, g, b, a) of every tintable component of the object.</summary>
    Colour,

    /// <summary>Sorting order (x) of the object's renderers.</summary>
    SortingOrder,

    /// <summary>Active (x at least 0.5) or inactive.</summary>
    Active,
}
