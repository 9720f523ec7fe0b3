using System.Globalization;
using System.Text;

namespace Salon.Engine.Logging;

/// <summary>
/// Keeps a log line on one line: control characters and line separators in it (from a file name, a store
/// address, a message) are written as escapes, "\n", "\r", "\t" or "\u001b", so that no value can start a line
/// of its own in the log.
/// </summary>
public static class LogText
{
    public static string OneLine(string line)
    {
        var first = line.AsSpan().IndexOfAny(Breaking);
        if (first < 0) return line;
        var text = new StringBuilder(line.Length + 8).Append(line, 0, first);
        foreach (var c in line.AsSpan(first))
        {
            switch (c)
            {
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (IsBreaking(c)) text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else text.Append(c);
                    break;
            }
        }
        return text.ToString();
    }

    private static readonly System.Buffers.SearchValues<char> Breaking = System.Buffers.SearchValues.Create(
        Enumerable.Range(0, 0x20).Select(i => (char)i).Concat(['\u007f', '\u0085', '\u2028', '\u2029']).ToArray());

    private static bool IsBreaking(char c) => c < 0x20 || c is '\u007f' or '\u0085' or '\u2028' or '\u2029';
}
