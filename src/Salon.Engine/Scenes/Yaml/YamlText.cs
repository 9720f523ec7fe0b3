using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>Parses the text of a file into its one YAML document, or reports why it cannot.</summary>
internal static class YamlText
{
    /// <summary>Deeper nesting than this is not a scene a designer wrote, and would strain the reader's stack.</summary>
    public const int MaxNesting = 200;

    public static YamlNode? Parse(string text, FileReport report)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new DepthLimitedParser(new Parser(new StringReader(text)), MaxNesting));
            if (stream.Documents.Count == 0)
            {
                report.Add(0, 0, "the file is empty");
                return null;
            }
            if (stream.Documents.Count > 1)
            {
                var second = stream.Documents[1].RootNode;
                report.Add(second, null, null, "a file holds one document; this one starts a second");
                return null;
            }
            return stream.Documents[0].RootNode;
        }
        catch (YamlException e)
        {
            report.Add((int)e.Start.Line, (int)e.Start.Column, $"malformed YAML: {Describe(e)}");
            return null;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or OverflowException)
        {
            report.Add(0, 0, $"malformed YAML: {e.Message}");
            return null;
        }
    }

    private static string Describe(YamlException e)
    {
        // The parser's messages carry their own position prefix; the error has it already.
        var message = e.InnerException is YamlException inner ? inner.Message : e.Message;
        var close = message.IndexOf("): ", StringComparison.Ordinal);
        return message.StartsWith("(Line:", StringComparison.Ordinal) && close > 0 ? message[(close + 3)..] : message;
    }
}
