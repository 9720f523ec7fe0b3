using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>Passes a parser's events on, and stops with an error where lists and mappings nest too deep.</summary>
internal sealed class DepthLimitedParser(IParser inner, int maxDepth) : IParser
{
    private int _depth;

    public ParsingEvent? Current => inner.Current;

    public bool MoveNext()
    {
        if (!inner.MoveNext()) return false;
        switch (inner.Current)
        {
            case MappingStart or SequenceStart when ++_depth > maxDepth:
                throw new YamlException(inner.Current.Start, inner.Current.End, $"values are nested more than {maxDepth} deep");
            case MappingEnd or SequenceEnd:
                _depth--;
                break;
        }
        return true;
    }
}
