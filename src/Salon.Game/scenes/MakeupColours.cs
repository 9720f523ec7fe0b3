using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The colour row of each makeup kind and of the hair, by the record's name for the kind. Colour 1 is the style in
/// its own colours (drawn as it is); colours 2 and up tint the style's grey layer (its folder's "tint/" pictures),
/// so a kind keeps one grey picture a style whatever the colour. Face powder has shades that suit the skin of every
/// girl of the line-up; the hair has natural colours, then fantasy ones.
/// </summary>
public static class MakeupColours
{
    /// <summary>The style in its own colours: no tint.</summary>
    public const int Own = 1;

    private static readonly Dictionary<string, Colour[]> Rows = new()
    {
        ["lipstick"] = Hex("#FF6F9C", "#FF8A80", "#E94F7A", "#FF4D5E", "#C77DFF", "#FFA36C", "#FF9EC8", "#8E6CFF",
            "#FFD36E", "#6EC8FF", "#7EE0B0", "#B4457F"),
        ["eye_shadow"] = Hex("#FF9FBE", "#C4A2F0", "#8EDDBE", "#FFCF5E", "#94C8F4", "#FFB88A", "#FF8F80", "#A98BFF",
            "#5FD0C8", "#E8A598", "#FFE27A", "#E872A8"),
        ["blushes"] = Hex("#FF8FA6", "#FFA47A", "#FF7F6E", "#F27BA0", "#E0608E", "#FFB56B", "#C99AF0", "#FF9ECF",
            "#FF6B7A", "#FFC85C", "#D98BB5", "#FF7FC0"),
        ["eyeliner"] = Hex("#4A2A36", "#7A3B69", "#8A5BD0", "#3C5AA8", "#5AA8E8", "#2FA8A0", "#3FB59A", "#3FAE70",
            "#EE5F8E", "#F0705A", "#E5A33A", "#7A4A35"),
        ["maskara"] = Hex("#4A2A36", "#6E3B2C", "#7C4FC4", "#4C7FD6", "#3FAE70", "#EE5F8E", "#2FA8A0", "#9A3B7A",
            "#E5A33A", "#F0705A", "#5AA8E8", "#B58AE8"),
        ["eyes_brow"] = Hex("#8A4A35", "#5A3026", "#B07A45", "#D9A85A", "#A4502E", "#7A6A64", "#E77FA0", "#9A7ED6",
            "#E5A33A", "#5FBF9C", "#5A9AD8", "#E0705A"),
        ["face_powder"] = Hex("#FFF2EA", "#FFE9D2", "#FFD9DA", "#FFD2B4", "#F2C08E", "#D9A06E", "#B07850", "#8A5A3C"),
        // black, dark brown, brown, auburn, copper, blonde, platinum; pink, lilac, blue, mint, coral
        [GameManager.Hair] = Hex("#5E4C5C", "#7E5040", "#BE7A5C", "#D2553A", "#FF9A5E", "#FFE08A", "#FFF8EC",
            "#FF8CBE", "#C6A4FF", "#8CC2FF", "#8EEEC6", "#FF9C8C"),
    };

    /// <summary>The record's names of the kinds that have a colour row.</summary>
    public static IEnumerable<string> Kinds => Rows.Keys;

    /// <summary>How many colours the kind's row offers, its own colours included.</summary>
    public static int Count(string kind) => Rows.TryGetValue(kind, out var row) ? row.Length + 1 : 0;

    /// <summary>Whether the kind's row has this colour.</summary>
    public static bool Has(string kind, int colour) => colour >= Own && colour <= Count(kind);

    /// <summary>The tint of a colour of the kind's row: white (as drawn) for its own colours.</summary>
    public static Colour Tint(string kind, int colour) =>
        colour == Own ? Colour.White : Rows[kind][colour - Own - 1];

    /// <summary>The picture of a style in a colour: its own picture, or its grey one to tint.</summary>
    public static string Picture(string folder, int style, int colour) =>
        colour == Own ? $"{folder}/{style}" : $"{folder}/tint/{style}";

    private static Colour[] Hex(params string[] texts) =>
        texts.Select(t => Colour.TryParseHex(t, out var c) ? c : throw new FormatException(t)).ToArray();
}
