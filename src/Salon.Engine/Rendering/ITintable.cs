using Salon.Engine.Core;

namespace Salon.Engine.Rendering;

/// <summary>Anything drawn with a colour: sprite renderers, UI images, text. Colour tweens act on these.</summary>
public interface ITintable
{
    Colour Colour { get; set; }
}
