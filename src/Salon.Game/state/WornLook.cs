using System.Numerics;

namespace Salon.Game.State;

/// <summary>An accessory she wears: the accessory's name and where it sits on her, in the girl holder's own frame.</summary>
public readonly record struct WornAccessory(string Name, Vector3 LocalPosition, Vector3 LocalEuler, Vector3 LocalScale);

/// <summary>
/// One dab of face paint: the paint style (its place in the paint tools' list of dab pictures) and where it sits,
/// in the frame of her face.
/// </summary>
public readonly record struct PaintMark(int Style, Vector2 At);

/// <summary>
/// One of her ten nails: its polish (a number of the polish row, 0 bare) and its sticker (the sticker's name,
/// empty for none).
/// </summary>
public readonly record struct PaintedNail(int Polish, string Sticker);
