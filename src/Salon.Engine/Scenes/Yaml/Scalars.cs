/*
 * Converts single YAML nodes into numbers, flags and vectors without reporting anything: a false
 * result leaves the message to the caller, who can word it with Describe. Numbers are parsed with
 * the invariant culture, so a file reads the same under any regional setting. The vector readers
 * check the list length first and read each part through TryFloat. Results are meant to be used
 * only after a true return.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>Reading plain values (numbers, bools, vectors) out of YAML nodes.</summary>
internal static class Scalars
{
    /// <summary>An unquoted empty value, "~" or "null".</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } s && s.Value is null or "" or "~" or "null" or "Null" or "NULL";

    /// <summary>
    /// The scalar's style is not looked at, so a quoted number is read too. '1e3' gives 1000, while
    /// 'NaN' and numbers too large for a float are refused by the finite check.
    /// </summary>
    public static bool TryFloat(YamlNode node, out float value)
    {
        value = 0f;
        return node is YamlScalarNode { Value: { } text }
               && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
               && float.IsFinite(value);
    }

    public static bool TryDouble(YamlNode node, out double value)
    {
        value = 0d;
        return node is YamlScalarNode { Value: { } text }
               && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
               && double.IsFinite(value);
    }

    /// <summary>
    /// Takes a sign and surrounding spaces but no point or exponent, so '1.0' fails, as does a
    /// number beyond the range of long.
    /// </summary>
    public static bool TryLong(YamlNode node, out long value)
    {
        value = 0;
        return node is YamlScalarNode { Value: { } text } && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Knows the words true and false in any case; 'yes', 'on' and '1' are refused.
    /// </summary>
    public static bool TryBool(YamlNode node, out bool value)
    {
        value = false;
        if (node is not YamlScalarNode { Value: { } text }) return false;
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase)) value = true;
        else if (!text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    /// <summary>[x, y] or [x, y, z]; a missing z is <paramref name="defaultZ"/>.</summary>
    public static bool TryVector3(YamlNode node, float defaultZ, out Vector3 value)
    {
        value = default;
        if (node is not YamlSequenceNode { Children.Count: 2 or 3 } seq) return false;
        var parts = new float[3];
        // Set before the loop, so that a third item overwrites it: with a default of 1, [4, 5]
        // gives (4, 5, 1) and [4, 5, 6] gives (4, 5, 6).
        parts[2] = defaultZ;
        for (var i = 0; i < seq.Children.Count; i++)
            if (!TryFloat(seq.Children[i], out parts[i])) return false;
        value = new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    /// <summary>A number (x) or a list of one to four numbers; missing parts are 0.</summary>
    public static bool TryVector4(YamlNode node, out Vector4 value)
    {
        value = default;
        if (TryFloat(node, out var x))
        {
            value = new Vector4(x, 0f, 0f, 0f);
            return true;
        }
        if (node is not YamlSequenceNode { Children.Count: >= 1 and <= 4 } seq) return false;
        // A new array holds zeros, which fill the missing parts: [1, 2] gives (1, 2, 0, 0).
        var parts = new float[4];
        for (var i = 0; i < seq.Children.Count; i++)
            if (!TryFloat(seq.Children[i], out parts[i])) return false;
        value = new Vector4(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    public static bool TryVector2(YamlNode node, out Vector2 value)
    {
        value = default;
        if (node is not YamlSequenceNode { Children.Count: 2 } seq) return false;
        if (!TryFloat(seq.Children[0], out var x) || !TryFloat(seq.Children[1], out var y)) return false;
        value = new Vector2(x, y);
        return true;
    }

    /// <summary>A short picture of a node for messages: its text, or "a list", "a mapping".</summary>
    public static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s when IsNull(s) => "nothing",
        YamlScalarNode { Value: { } v } => v.Length > 40 ? $"'{v[..40]}...'" : $"'{v}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "something else",
    };
}
