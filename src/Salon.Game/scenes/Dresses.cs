using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The dresses of the game: four shapes, each plain or in one of four patterns, one grey picture a shape and
/// pattern ("dresses/&lt;shape&gt;_&lt;pattern&gt;") that the paint tints, so a paint never needs a picture of its own; and
/// the shoes, one grey picture tinted with the dress's paint or their own. Shape 0, plain, is the dress she came
/// in, which a record from before the shapes means.
/// </summary>
public static class Dresses
{
    public static readonly string[] Shapes = ["party", "ball", "ruffle", "mermaid"];
    public static readonly string[] Patterns = ["plain", "dots", "stars", "stripes", "hearts"];

    public const string ShoesPicture = "dresses/shoes";

    public static string Picture(int shape, int pattern) => $"dresses/{shape}_{pattern}";

    public static bool HasShape(int shape) => shape >= 0 && shape < Shapes.Length;

    public static bool HasPattern(int pattern) => pattern >= 0 && pattern < Patterns.Length;

    /// <summary>Every picture of every dress and the shoes.</summary>
    public static IEnumerable<string> AllPictures =>
        Enumerable.Range(0, Shapes.Length).SelectMany(s => Enumerable.Range(0, Patterns.Length).Select(p => Picture(s, p))).Append(ShoesPicture);

    /// <summary>
    /// A recorded shape or pattern the game lacks is dropped on its own, with one log line each: the first shape,
    /// or plain, in its place; the paint and the other piece stay.
    /// </summary>
    public static void DropUnknown(World world)
    {
        var record = GameManager.Instance;
        if (!HasShape(record.dress_shape))
        {
            world.Log.Debug($"Look: there is no dress shape {record.dress_shape}; she wears the {Shapes[0]} dress");
            record.dress_shape = 0;
        }
        if (!HasPattern(record.dress_pattern))
        {
            world.Log.Debug($"Look: there is no dress pattern {record.dress_pattern}; the dress is {Patterns[0]}");
            record.dress_pattern = 0;
        }
    }

    /// <summary>The paint of the dress (white: as drawn) and of the shoes (the dress's, unless chosen apart).</summary>
    public static (Colour Dress, Colour Shoes) Paints(GameManager record)
    {
        var dress = record.dress_colour ?? Colour.White;
        return (dress, record.shoe_colour ?? dress);
    }
}
