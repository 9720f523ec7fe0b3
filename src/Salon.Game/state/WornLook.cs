using System.Numerics;

namespace Salon.Game.State;

/// <summary>
/// An accessory she wears: the accessory's name and where it sits on her, in the girl holder's own frame; its
/// <see cref="Kind"/> (she wears one of each) and the <see cref="Place"/> on her it took, by the place's name. A
/// record without a kind or a place (as the first looks were kept) is the accessory of that name, where it sat.
/// Its picture is <c>accessories/</c> followed by its name; <see cref="Behind"/>: drawn behind her (wings).
/// </summary>
public readonly record struct WornAccessory(string Name, Vector3 LocalPosition, Vector3 LocalEuler, Vector3 LocalScale)
{
    public string Kind { get; init; } = "";

    public string Place { get; init; } = "";

    public bool Behind { get; init; }
}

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
