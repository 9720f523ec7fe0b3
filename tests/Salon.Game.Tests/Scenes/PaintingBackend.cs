using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// A backend that paints each frame in a shade of its frame number and captures what it painted last, so a
/// capture tells which frame it read and whether that frame had been drawn yet.
/// </summary>
public sealed class PaintingBackend : IBackend
{
    public const int Width = 4;
    public const int Height = 2;

    private byte _shade;

    public List<long> CapturedFrames { get; } = new();

    private World? _world;

    public void Draw(World world)
    {
        _world = world;
        _shade = Shade(world.Time.FrameCount);
    }

    public ScreenCapture Capture()
    {
        CapturedFrames.Add(_world?.Time.FrameCount ?? -1);
        return Painted(_shade);
    }

    /// <summary>The pictures asked for apart from the screen, each with what it would draw.</summary>
    public List<(PictureRequest Request, List<Renderer> Drawn)> Pictures { get; } = new();

    /// <summary>A picture of the request's size in this frame's shade, its top left pixel blue.</summary>
    public ScreenCapture Picture(World world, PictureRequest request)
    {
        Pictures.Add((request, world.PictureList.Build(request.Shows).ToList()));
        var rgb = new byte[request.Width * request.Height * 3];
        Array.Fill(rgb, _shade);
        rgb[0] = 0;
        rgb[1] = 0;
        rgb[2] = 255;
        return new ScreenCapture(request.Width, request.Height, rgb);
    }

    public static byte Shade(long frame) => (byte)(10 + frame % 200);

    /// <summary>The picture of a frame painted in a shade, with a green pixel at the top left.</summary>
    public static ScreenCapture Painted(byte shade)
    {
        var rgb = new byte[Width * Height * 3];
        Array.Fill(rgb, shade);
        rgb[0] = 0;
        rgb[1] = 255;
        rgb[2] = 0;
        return new ScreenCapture(Width, Height, rgb);
    }
}
