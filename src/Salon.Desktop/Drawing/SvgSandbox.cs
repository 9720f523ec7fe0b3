using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Salon.Desktop.Drawing;

/// <summary>
/// Hands the SVG library a copy of an art file that can reach nothing outside itself: a link (href) is kept
/// only when it points inside the file ("#id") or embeds a picture ("data:image/png;base64,..."), a url(...)
/// only when it points inside the file, CSS imports are dropped, and no DTD is read. Art that linked to a web
/// address would freeze the game while it connects, and art that linked to a file would draw what is not ours.
/// </summary>
public static partial class SvgSandbox
{
    private static readonly string[] EmbeddedPictures = ["data:image/png", "data:image/jpeg", "data:image/jpg", "data:image/gif", "data:image/webp"];

    /// <summary>The file's contents as the library may read them, and a line for each link taken out; throws <see cref="XmlException"/> for a file that is no XML.</summary>
    public static MemoryStream Open(string file, out IReadOnlyList<string> refused)
    {
        var taken = new List<string>();
        XDocument document;
        using (var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }))
            document = XDocument.Load(reader);
        document.DocumentType?.Remove();
        foreach (var element in document.Descendants().ToList())
        {
            foreach (var attribute in element.Attributes().ToList())
            {
                if (attribute.Name.LocalName == "href" && !StaysInside(attribute.Value))
                {
                    taken.Add($"<{element.Name.LocalName}> links to {Shortened(attribute.Value)}");
                    attribute.Remove();
                }
                else if (attribute.Value.Contains("url(", StringComparison.OrdinalIgnoreCase))
                    attribute.Value = InsideUrlsOnly(attribute.Value, element, taken);
            }
            if (element.Name.LocalName == "style")
            {
                var css = CssImport().Replace(element.Value, import =>
                {
                    taken.Add($"<style> imports {Shortened(import.Value)}");
                    return "";
                });
                element.Value = InsideUrlsOnly(css, element, taken);
            }
        }
        refused = taken;
        var stream = new MemoryStream();
        document.Save(stream, SaveOptions.DisableFormatting);
        stream.Position = 0;
        return stream;
    }

    private static bool StaysInside(string href)
    {
        var link = href.Trim();
        return link.StartsWith('#') || EmbeddedPictures.Any(p => link.StartsWith(p, StringComparison.OrdinalIgnoreCase));
    }

    private static string InsideUrlsOnly(string text, XElement element, List<string> taken) =>
        Url().Replace(text, match =>
        {
            if (match.Groups[1].Value.Trim().Trim('"', '\'').StartsWith('#')) return match.Value;
            taken.Add($"<{element.Name.LocalName}> links to {Shortened(match.Value)}");
            return "none";
        });

    private static string Shortened(string text) => text.Length <= 60 ? text : text[..60] + "...";

    [GeneratedRegex(@"url\(([^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex Url();

    [GeneratedRegex(@"@import[^;]*;?", RegexOptions.IgnoreCase)]
    private static partial Regex CssImport();
}
