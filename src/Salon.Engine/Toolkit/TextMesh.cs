using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Toolkit;

/// <summary>
/// Text drawn in the world at its object's transform, sorted with the sprites. <see cref="Font"/> names a font
/// the backend knows; an empty name or one it lacks draws in the backend's own font.
/// </summary>
public sealed class TextMesh : Renderer, ITintable
{
    /// <summary>Rough width of a character as a fraction of the line height, for bounds only.</summary>
    private const float CharacterAspect = 0.55f;

    public string Text = "";

    public string Font = "";

    public Colour Colour { get; set; } = Colour.White;

    public TextAlignment Alignment = TextAlignment.Centre;

    /// <summary>Height of a line in world units.</summary>
    public float LineHeight = 0.5f;

    public string[] Lines => Text.Split('\n');

    public bool IsDrawn => IsLive && Text.Length > 0 && Colour.A > 0f;

    /// <summary>An estimate from the character count; the backend measures the real text.</summary>
    public override Bounds Bounds
    {
        get
        {
            var lines = Lines;
            var width = lines.Max(l => l.Length) * LineHeight * CharacterAspect;
            var height = lines.Length * LineHeight;
            var scale = Transform.LossyScale;
            var shift = Alignment switch { TextAlignment.Left => width * 0.5f, TextAlignment.Right => -width * 0.5f, _ => 0f };
            var centre = Transform.Position + new Vector3(shift * scale.X, 0f, 0f);
            return new Bounds(centre, new Vector3(width * 0.5f * MathF.Abs(scale.X), height * 0.5f * MathF.Abs(scale.Y), 0f));
        }
    }
}
