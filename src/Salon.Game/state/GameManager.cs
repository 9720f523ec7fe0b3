using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>
/// The game-state record: where components of different scenes leave values for each other. One per process,
/// created on first use, never reset or saved by itself (the coin total is mirrored to preferences elsewhere).
/// Fields are read and written directly, with no checks and no notifications.
/// </summary>
public sealed class GameManager
{
    private GameManager() { }

    public static GameManager Instance => GameStatics.Record ??= new GameManager();

    // Tool handling
    public int Old_Layer;
    public int drag_couting;
    public bool depthMaskObjectNotInstansited;

    // Step-controller hand-over
    public int Enable_Drag_Index = 2;
    public int index_array;
    public string Enable_Drag_function = "";
    public string oil_rotate_function1 = "";
    public string oil_rotate_function2 = "";
    public string oil_rotate_function3 = "";
    public int sprite_change_index = 1;

    // Multi-purpose tool
    public string old_name = "";
    public bool old_names = true;

    // Look choices
    public int maskara = 1;
    public int lipstick = 1;
    public int blushes = 1;
    public int eyeliner = 1;
    public int eyes_brow = 1;
    public int face_powder = 1;
    public int eye_shadow = 1;
    /// <summary>The colour chosen for each makeup kind, by the kind's name above; a kind not here wears its own colours.</summary>
    public readonly Dictionary<string, int> makeup_colour = new();

    public int Head_Hair_Number;

    /// <summary>The colour chosen for the hair style, in the hair colour row; 1 is the style's own colours.</summary>
    public int Head_Hair_Colour = 1;

    public int Eye_Lense_Number;
    public int help_store_value;

    /// <summary>The girl picked in the line-up, by name; empty until a pick, when the first girl is shown.</summary>
    public string girl_name = "";

    // What she wears beyond the numbered choices: the accessories with their kinds and places, the dress colour
    // (none: the dress as drawn), its shape (0: the party dress she came in) and pattern (0: plain), the shoes' colour
    // (none: the dress's), the face paint dab by dab, the eye shimmer, the face glitter and the nails. The scenes that
    // show her build her from these.
    public readonly List<WornAccessory> accessories = new();
    public Colour? dress_colour;
    public int dress_shape;
    public int dress_pattern;
    public Colour? shoe_colour;
    public readonly List<PaintMark> face_paint = new();
    public bool eye_shimmer;
    public bool face_glitter;

    /// <summary>Her nails by number (0-9, her right hand's little finger first); a nail not here is bare.</summary>
    public readonly Dictionary<int, PaintedNail> nails = new();

    // Flow, sound and coins
    public int load_scene_number = 1;

    /// <summary>A round has reached the photo in this process: the menu shows the salon map from then on.</summary>
    public bool photo_reached;

    /// <summary>The station on show was opened from the salon map: its next leads back there (see FreePlay).</summary>
    public bool free_play;

    /// <summary>The scenes that open the map's stations, as the map lists them.</summary>
    public int[] free_play_stations = [];
    public bool volume = true;
    public int coin_score;

    /// <summary>Whether this process has read the saved total into <see cref="coin_score"/> yet (see CoinTotal).</summary>
    public bool coin_score_loaded;

    /// <summary>
    /// A new round: the look choices, what she wears, the panel they are made on, the girl, the scene the loading
    /// scene opens and free play go back to their first values. Coins, sound and whether a photo was reached stay.
    /// </summary>
    public void StartNewLook()
    {
        var first = new GameManager();
        (maskara, lipstick, blushes, eyeliner) = (first.maskara, first.lipstick, first.blushes, first.eyeliner);
        (eyes_brow, face_powder, eye_shadow) = (first.eyes_brow, first.face_powder, first.eye_shadow);
        (Head_Hair_Number, Head_Hair_Colour) = (first.Head_Hair_Number, first.Head_Hair_Colour);
        (Eye_Lense_Number, help_store_value) = (first.Eye_Lense_Number, first.help_store_value);
        load_scene_number = first.load_scene_number;
        (free_play, free_play_stations) = (first.free_play, first.free_play_stations);
        makeup_colour.Clear();
        accessories.Clear();
        (dress_colour, dress_shape, dress_pattern, shoe_colour) = (first.dress_colour, first.dress_shape, first.dress_pattern, first.shoe_colour);
        face_paint.Clear();
        nails.Clear();
        (eye_shimmer, face_glitter) = (first.eye_shimmer, first.face_glitter);
        girl_name = first.girl_name;
    }

    /// <summary>The record's name for the hair among the kinds that have a colour row.</summary>
    public const string Hair = "hair";

    /// <summary>The colour recorded for a makeup kind or the hair: its own colours (1) until one is chosen.</summary>
    public int ColourOf(string kind) =>
        kind == Hair ? Head_Hair_Colour : makeup_colour.TryGetValue(kind, out var colour) ? colour : 1;

    /// <summary>Records the colour chosen for a makeup kind or the hair.</summary>
    public void SetColour(string kind, int colour)
    {
        if (kind == Hair) Head_Hair_Colour = colour;
        else makeup_colour[kind] = colour;
    }

    /// <summary>The kind (or the hair) goes back to its own colours.</summary>
    public void DropColour(string kind)
    {
        if (kind == Hair) Head_Hair_Colour = 1;
        else makeup_colour.Remove(kind);
    }

    /// <summary>Nail <paramref name="nail"/> as she wears it: bare, with no sticker, until it is painted or stickered.</summary>
    public PaintedNail NailOf(int nail) => nails.TryGetValue(nail, out var painted) ? painted : new PaintedNail(0, "");

    /// <summary>
    /// Puts the accessory on her record at this place, in place of where it sat before and of the one of its kind
    /// she wore: one of each kind.
    /// </summary>
    public void Wear(WornAccessory accessory)
    {
        accessories.RemoveAll(a => a.Name == accessory.Name || (accessory.Kind.Length > 0 && a.Kind == accessory.Kind));
        accessories.Add(accessory);
    }

    /// <summary>The accessory is no longer hers.</summary>
    public void TakeOff(string name) => accessories.RemoveAll(a => a.Name == name);

    /// <summary>Where she wears the accessory, or null when she does not.</summary>
    public WornAccessory? Worn(string name) => accessories.FindIndex(a => a.Name == name) is var i and >= 0 ? accessories[i] : null;
}
