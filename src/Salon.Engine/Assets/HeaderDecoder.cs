using System.Xml;

namespace Salon.Engine.Assets;

/// <summary>
/// Reads the headers the resource library reads (sizes, lengths) and no more: what the engine can tell without
/// a backend. The executable's check decodes the pictures and samples themselves.
/// </summary>
public sealed class HeaderDecoder : IResourceDecoder
{
    public string? Problem(string file)
    {
        try
        {
            switch (Path.GetExtension(file).ToLowerInvariant())
            {
                case ".svg": ImageHeaders.SvgSize(file); break;
                case ".png": ImageHeaders.PngSize(file); break;
                case ".wav": WavFile.Read(file); break;
                case ".ogg": SoundHeaders.OggLength(file); break;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or XmlException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
