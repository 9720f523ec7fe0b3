using Salon.Engine.Core;

namespace Salon.Game.Scenes;

/// <summary>A colour with 8 bits a channel, as the paint palettes are written.</summary>
public struct Colour32
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Colour32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public readonly Colour ToColour() => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
