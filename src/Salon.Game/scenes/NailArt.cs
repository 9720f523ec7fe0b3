namespace Salon.Game.Scenes;

/// <summary>
/// The nail corner's polishes and stickers, and the pictures of each (tools/artgen/nails.py draws them): a polish
/// is a nail in it ("nails/polish_n"), its bottle in the colour row ("nails/bottle_n") and the brush dipped in it
/// ("nails/tip_n"); a sticker is "nails/sticker_name".
/// </summary>
public static class NailArt
{
    /// <summary>Her ten nails, numbered 0-9: the hand on the left first, each hand from its little finger to its thumb.</summary>
    public const int Nails = 10;

    /// <summary>The polishes of the colour row, numbered from 1; 0 is a bare nail.</summary>
    public const int Polishes = 14;

    public static readonly IReadOnlyList<string> Stickers = ["star", "heart", "flower", "dot", "moon", "bow", "gem", "butterfly"];

    public static bool HasPolish(int polish) => polish is >= 1 and <= Polishes;

    public static bool HasSticker(string sticker) => Stickers.Contains(sticker);

    public static string Polish(int polish) => $"nails/polish_{polish}";

    public static string Bottle(int polish) => $"nails/bottle_{polish}";

    public static string Tip(int polish) => $"nails/tip_{polish}";

    public static string Sticker(string sticker) => $"nails/sticker_{sticker}";

    /// <summary>Every picture of every polish and sticker, for the scene check.</summary>
    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, Polishes).SelectMany(p => new[] { Polish(p), Bottle(p), Tip(p) }).Concat(Stickers.Select(Sticker));
}
