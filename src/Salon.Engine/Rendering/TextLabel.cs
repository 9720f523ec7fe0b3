using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Engine.Rendering;

/// <summary>
/// A line or lines of text at its object's transform. <see cref="Size"/> is the height of one line in world
/// units; the lines start at, centre on or end at the object's position, and the block is centred on it
/// vertically. This is also the sprite toolkit's text mesh: <see cref="Font"/> names a font the backend knows;
/// an empty name, or one it lacks, draws in the game's own font.
/// </summary>
public sealed class TextLabel : Renderer, ITintable
{
    /// <summary>Width of an average character as a share of the line height, for the bounds.</summary>
    public const float CharacterWidth = 0.6f;

    /// <summary>The text; the first <see cref="ShownText.MaxCharacters"/> characters are shown.</summary>
    [Limits(0, ShownText.MaxCharacters)]
    public string Text = "";

    public string Font = "";
    public float Size = 0.5f;
    public TextAlignment Alignment = TextAlignment.Centre;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>A soft rim drawn around the letters in this colour (it fades with the text's alpha); null draws none.</summary>
    public Colour? Outline;

    public override bool HasContent => !string.IsNullOrEmpty(Text);

    public override bool IsDrawn => IsLive && HasContent && Colour.A > 0f;

    /// <summary>
    /// An estimate from the number of lines and the longest line (<see cref="CharacterWidth"/>), rotated and
    /// scaled with the object; the backend's font may run a little wider or narrower.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            if (!HasContent) return new Bounds(Transform.Position, Vector3.Zero);
            int lines = 1, longest = 0, current = 0;
            foreach (var ch in ShownText.Of(Text))
            {
                if (ch == '\n') { lines++; current = 0; continue; }
                if (++current > longest) longest = current;
            }
            var width = longest * Size * CharacterWidth;
            var height = lines * Size;
            var left = Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            var m = Transform.WorldMatrix;
            Span<Vector3> corners = stackalloc Vector3[4];
            corners[0] = Vector3.Transform(new Vector3(left, -height * 0.5f, 0f), m);
            corners[1] = Vector3.Transform(new Vector3(left + width, -height * 0.5f, 0f), m);
            corners[2] = Vector3.Transform(new Vector3(left + width, height * 0.5f, 0f), m);
            corners[3] = Vector3.Transform(new Vector3(left, height * 0.5f, 0f), m);
            return Bounds.Around(corners);
        }
    }
}
