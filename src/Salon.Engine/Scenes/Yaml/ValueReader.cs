/*
 * Works through the pending fields in queue order and converts each YAML value to the type of its
 * slot. SetAll calls TryRead, which picks a converter by type and is called again for nullable
 * types, list items and the fields of plain data. The objects and paths must be complete by then,
 * because references are looked up in content.ByPath and content.Paths. A value that cannot be
 * read is reported and not set, and the next field follows. The parameter named at is the place
 * inside the field, empty at the top and growing with each level. The reader also notes the
 * templates and resources it meets.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Salon.Engine.Assets;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>
/// Second pass over a file: converts each designer value to its field's type and sets it. References resolve
/// against every object of the file, the templates and the resources.
/// </summary>
internal sealed class ValueReader(FileContent content, TemplateLibrary? templates, IAssetLibrary assets)
{
    private FileReport Report => content.Report;

    /// <summary>Template errors met while resolving references; they belong in the report of whoever loads this file.</summary>
    public List<SceneError> TemplateErrors { get; } = new();

    public void SetAll()
    {
        foreach (var pending in content.Pending)
        {
            if (TryRead(pending.Value, pending.Slot.Type, pending, "", out var value))
                TrySet(pending.Slot, pending.Component, value, pending.Value, pending, "");
        }
    }

    /// <summary>
    /// Sets fields on components for SetAll and on plain data for TryData. An exception thrown
    /// inside a setter called by reflection comes wrapped, so the inner message is shown where
    /// there is one.
    /// </summary>
    private bool TrySet(FieldSlot slot, object target, object? value, YamlNode node, PendingField f, string at)
    {
        try
        {
            slot.Set(target, value);
            return true;
        }
        catch (Exception e) when (e is TargetInvocationException or ArgumentException)
        {
            Error(node, f, at, $"could not be set: {(e.InnerException ?? e).Message}");
            return false;
        }
    }

    /// <summary>
    /// A true result with a null value is valid and means that null is to be set, so callers must
    /// go by the return value and not by the value.
    /// </summary>
    private bool TryRead(YamlNode node, Type type, PendingField f, string at, out object? value)
    {
        value = null;
        // Runs for nested values too, not just once for each field. A false tick fails the value
        // with no further message from here.
        if (!Report.Tick(node)) return false;

        // An empty value means null for a type such as int?. Anything else is read as the inner
        // type, whose boxed value fits the nullable field. This must precede the null rule below,
        // which covers reference types alone.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Scalars.IsNull(node) || TryRead(node, inner, f, at, out value);

        if (type == typeof(string))
        {
            // Comes before the general null rule, so an empty text field becomes an empty string
            // instead of null. An unquoted number is taken as text too: 12 gives "12".
            if (Scalars.IsNull(node)) { value = ""; return true; }
            if (node is YamlScalarNode { Value: { } text }) { value = text; return true; }
            return Expected(node, f, at, "a text");
        }

        // An empty value clears a reference, list or other reference type. A value type such as
        // float goes on to its own converter, which reports that it found nothing.
        if (Scalars.IsNull(node) && !type.IsValueType) return true;

        if (type == typeof(bool))
        {
            if (Scalars.TryBool(node, out var b)) { value = b; return true; }
            return Expected(node, f, at, "true or false");
        }
        if (type == typeof(float))
        {
            if (Scalars.TryFloat(node, out var x)) { value = x; return true; }
            return Expected(node, f, at, "a number");
        }
        if (type == typeof(double))
        {
            if (Scalars.TryDouble(node, out var d)) { value = d; return true; }
            return Expected(node, f, at, "a number");
        }
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
        {
            // Read as long first and then checked against the target's range, so 300 for a byte is
            // reported and the conversion cannot overflow.
            if (Scalars.TryLong(node, out var n) && FitsIn(type, n)) { value = Convert.ChangeType(n, type); return true; }
            return Expected(node, f, at, $"a whole number ({type.Name})");
        }
        if (type.IsEnum) return TryEnum(node, type, f, at, out value);
        if (type == typeof(Vector2))
        {
            if (Scalars.TryVector2(node, out var v2)) { value = v2; return true; }
            return Expected(node, f, at, "[x, y]");
        }
        if (type == typeof(Vector3))
        {
            if (Scalars.TryVector3(node, 0f, out var v3)) { value = v3; return true; }
            return Expected(node, f, at, "[x, y] or [x, y, z]");
        }
        if (type == typeof(Vector4))
        {
            if (Scalars.TryVector4(node, out var v4)) { value = v4; return true; }
            return Expected(node, f, at, "a number or [x, y, z, w] (missing parts are 0)");
        }
        if (type == typeof(object)) return TryNumberOrText(node, f, at, out value);
        if (type == typeof(Colour)) return TryColour(node, f, at, out value);
        // Items go back through TryRead, so nested forms work: int[][] is read as a list of lists.
        if (type.IsArray && type.GetArrayRank() == 1) return TryArray(node, type.GetElementType()!, f, at, out value);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return TryList(node, type, f, at, out value);
        if (type == typeof(SceneObject)) return TryObjectOrTemplate(node, f, at, out value);
        // A transform is not named directly; the reference names its object and the transform is
        // taken from that. Templates are not accepted here, unlike for a SceneObject field.
        if (type == typeof(Transform))
        {
            if (!TryObject(node, f, at, "{ object: \"path\" }", out var obj)) return false;
            value = obj!.Transform;
            return true;
        }
        if (typeof(Component).IsAssignableFrom(type)) return TryComponent(node, type, f, at, out value);
        if (type == typeof(Sprite)) return TryResource(node, ResourceKind.Sprite, f, at, out value);
        if (type == typeof(AudioClip)) return TryResource(node, ResourceKind.Clip, f, at, out value);
        if (type == typeof(PointPath)) return TryPath(node, f, at, out value);
        // Tested last, so types with a written form of their own, such as Colour or PointPath, do
        // not reach it.
        if (PlainData.Is(type)) return TryData(node, type, f, at, out value);

        Error(node, f, at, $"fields of type {type.Name} cannot be set from a scene file");
        return false;
    }

    /// <summary>A plain class or struct: a mapping of its fields by exact name; those it does not name keep their defaults.</summary>
    private bool TryData(YamlNode node, Type type, PendingField f, string at, out object? value)
    {
        value = null;
        if (node is not YamlMappingNode map) return Expected(node, f, at, $"a mapping of the fields of {type.Name}");
        // Held as object so that a struct stays in one box: the slots are set on that box, and the
        // same box is returned.
        object instance;
        try
        {
            instance = Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException e)
        {
            Error(node, f, at, $"{type.Name} could not be created: {e.InnerException?.Message}");
            return false;
        }
        var slots = ComponentFields.Of(type);
        // A bad field does not end the loop, so the rest are checked too. The result is then false
        // although value holds a half-filled instance, which callers must not use.
        var ok = true;
        foreach (var (keyNode, valueNode) in map.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value ?? "";
            if (!slots.TryGetValue(key, out var slot))
            {
                Error(keyNode, f, $"{at}.{key}", $"{type.Name} has no field '{key}'{ComponentFields.Hint(slots, key)}");
                ok = false;
                continue;
            }
            // Extends the place by one level: for a field Mover.steps, the key speed in the third
            // item is reported as 'Mover.steps[2].speed'.
            var fieldAt = $"{at}.{slot.Name}";
            if (!TryRead(valueNode, slot.Type, f, fieldAt, out var fieldValue) || !TrySet(slot, instance, fieldValue, valueNode, f, fieldAt))
                ok = false;
        }
        value = instance;
        return ok;
    }

    /// <summary>An untyped value such as an event's argument: a plain whole number, a plain number, else the text.</summary>
    private bool TryNumberOrText(YamlNode node, PendingField f, string at, out object? value)
    {
        value = null;
        if (node is not YamlScalarNode { Value: { } text } scalar) return Expected(node, f, at, "a number or a text");
        // Quotes mark a value as text: "12" in quotes stays a string, while a plain 12 becomes a
        // number.
        var plain = scalar.Style is YamlDotNet.Core.ScalarStyle.Plain or YamlDotNet.Core.ScalarStyle.Any;
        // A plain 12 gives an int and 1.5 a float. 3000000000 is outside int and so becomes a
        // float, and a plain word such as true stays text.
        if (plain && Scalars.TryLong(node, out var n) && n is >= int.MinValue and <= int.MaxValue) value = (int)n;
        else if (plain && Scalars.TryFloat(node, out var x)) value = x;
        else value = text;
        return true;
    }

    /// <summary>
    /// The last branch stands for byte, so no type but the four that TryRead lets through may be
    /// passed. A further integer type needs its range here as well.
    /// </summary>
    private static bool FitsIn(Type type, long n) =>
        type == typeof(long) || (type == typeof(int) ? n is >= int.MinValue and <= int.MaxValue
            : type == typeof(short) ? n is >= short.MinValue and <= short.MaxValue
            : n is >= byte.MinValue and <= byte.MaxValue);

    /// <summary>
    /// The name is checked against the list first because Enum.Parse would also take numbers and
    /// comma-separated names. Case counts, and '1' or 'A, B' is refused.
    /// </summary>
    private bool TryEnum(YamlNode node, Type type, PendingField f, string at, out object? value)
    {
        value = null;
        if (node is YamlScalarNode { Value: { } text } && Enum.GetNames(type).Contains(text, StringComparer.Ordinal))
        {
            value = Enum.Parse(type, text);
            return true;
        }
        return Expected(node, f, at, $"one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private bool TryColour(YamlNode node, PendingField f, string at, out object? value)
    {
        value = null;
        // The '#' is required whatever TryParseHex accepts. In YAML an unquoted '#' after a space
        // starts a comment, so such a colour has to be quoted or it arrives as an empty value.
        if (node is YamlScalarNode { Value: { } text } && Colour.TryParseHex(text, out var hex) && text.TrimStart().StartsWith('#'))
        {
            value = hex;
            return true;
        }
        if (node is YamlSequenceNode { Children.Count: 3 or 4 } seq)
        {
            // Alpha starts at 1, so [1, 0.5, 0] is opaque; a fourth item overwrites it.
            var c = new float[] { 0f, 0f, 0f, 1f };
            var ok = true;
            // Parts outside 0..1 are refused, not clamped, so a colour written as [255, 0, 0] is
            // reported.
            for (var i = 0; i < seq.Children.Count && ok; i++)
                ok = Scalars.TryFloat(seq.Children[i], out c[i]) && c[i] is >= 0f and <= 1f;
            if (ok)
            {
                value = new Colour(c[0], c[1], c[2], c[3]);
                return true;
            }
        }
        return Expected(node, f, at, "a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] in 0..1");
    }

    /// <summary>
    /// The element type is known only at run time, so the array is made by reflection with exactly
    /// that type. If any item fails, no array is made.
    /// </summary>
    private bool TryArray(YamlNode node, Type element, PendingField f, string at, out object? value)
    {
        value = null;
        if (!TryItems(node, element, f, at, out var items)) return false;
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        value = array;
        return true;
    }

    private bool TryList(YamlNode node, Type listType, PendingField f, string at, out object? value)
    {
        value = null;
        if (!TryItems(node, listType.GetGenericArguments()[0], f, at, out var items)) return false;
        // The count goes to the constructor as the capacity, not as items; the list is still empty
        // and is filled through IList below.
        var list = (IList)Activator.CreateInstance(listType, items.Count)!;
        foreach (var item in items) list.Add(item);
        value = list;
        return true;
    }

    /// <summary>
    /// Tries all items so that each bad one is reported, then fails the list as a whole: leaving
    /// one out would shift those after it. An empty list is valid and gives no items.
    /// </summary>
    private bool TryItems(YamlNode node, Type element, PendingField f, string at, out List<object?> items)
    {
        items = new List<object?>();
        if (node is not YamlSequenceNode seq) return Expected(node, f, at, "a list");
        var ok = true;
        for (var i = 0; i < seq.Children.Count; i++)
        {
            if (TryRead(seq.Children[i], element, f, $"{at}[{i}]", out var item)) items.Add(item);
            else ok = false;
        }
        return ok;
    }

    /// <summary>A one-key mapping such as { object: "Canvas/girl" }: its key and its text.</summary>
    private static bool TryReference(YamlNode node, out string kind, out string target, out YamlNode targetNode)
    {
        // Set first so that a false return leaves empty texts and the whole node. On success
        // targetNode is the value's node, which lets messages point at the name itself. The caller
        // has to check kind, as any key is accepted here.
        kind = target = "";
        targetNode = node;
        if (node is not YamlMappingNode { Children.Count: 1 } map) return false;
        var (k, v) = map.Children.First();
        if (k is not YamlScalarNode { Value: { } key } || v is not YamlScalarNode { Value: { Length: > 0 } text }) return false;
        kind = key;
        target = text;
        targetNode = v;
        return true;
    }

    private bool TryObjectOrTemplate(YamlNode node, PendingField f, string at, out object? value)
    {
        value = null;
        // Anything that is not a template reference, malformed nodes included, goes on to
        // TryObject, whose message then names both accepted forms.
        if (TryReference(node, out var kind, out var name, out var nameNode) && kind == "template")
        {
            value = Template(name, nameNode, f, at);
            return value != null;
        }
        if (!TryObject(node, f, at, "{ object: \"path\" } or { template: \"name\" }", out var obj)) return false;
        value = obj;
        return true;
    }

    /// <summary>
    /// The form parameter is the wording for the message, since callers differ in what they accept.
    /// </summary>
    private bool TryObject(YamlNode node, PendingField f, string at, string form, out SceneObject? obj)
    {
        obj = null;
        if (!TryReference(node, out var kind, out var path, out var pathNode) || kind != "object")
            return Expected(node, f, at, form);
        // Paths are full paths from a root and not relative to the object that holds the field.
        // Objects of placed templates are found as well, because RegisterCopy files them in the
        // same content.
        if (content.ByPath.TryGetValue(path, out obj)) return true;
        Error(pathNode, f, at, $"no object at path '{path}' (paths start at a root object: \"Root/child\")");
        return false;
    }

    private SceneObject? Template(string name, YamlNode nameNode, PendingField f, string at)
    {
        // Noted before the lookup, so a template that is missing or has errors is listed among the
        // file's references too.
        content.Templates.Add(name);
        if (templates is null)
        {
            Error(nameNode, f, at, $"no templates to refer to (template '{name}')");
            return null;
        }
        var found = templates.Find(name);
        if (found.Root is null)
        {
            Error(nameNode, f, at, found.Problem ?? $"no template named '{name}'");
            return null;
        }
        if (found.Errors.Count > 0)
        {
            // Kept apart from the report, because SetValues adds them after sorting and without
            // repeats. The message below marks the place in this file.
            TemplateErrors.AddRange(found.Errors);
            Error(nameNode, f, at, $"template '{name}' has errors ({found.Errors.Count})");
            return null;
        }
        // This is the template's own root and not a copy, so a change made through the field would
        // reach the template.
        return found.Root;
    }

    private bool TryComponent(YamlNode node, Type type, PendingField f, string at, out object? value)
    {
        value = null;
        if (!TryObject(node, f, at, "{ object: \"path\" } (an object with a " + type.Name + ")", out var obj)) return false;
        foreach (var c in obj!.Components)
        {
            // Subclasses match too. If several components fit, the first in the object's list is
            // taken.
            if (type.IsInstanceOfType(c))
            {
                value = c;
                return true;
            }
        }
        Error(node, f, at, $"object '{obj.Path}' has no {type.Name}");
        return false;
    }

    private bool TryResource(YamlNode node, ResourceKind kind, PendingField f, string at, out object? value)
    {
        value = null;
        // The key must suit the field's type: { clip: ... } in a Sprite field is refused, even if
        // the path exists.
        var key = kind == ResourceKind.Sprite ? "sprite" : "clip";
        if (!TryReference(node, out var k, out var path, out var pathNode) || k != key)
            return Expected(node, f, at, $"{{ {key}: \"folder/name\" }}");
        // Noted with its place before the lookup, since a missing resource is not reported here
        // and this record is what tells where it was named.
        content.Resources.Add(new ResourceUse(kind, path, (int)pathNode.Start.Line, (int)pathNode.Start.Column, f.ObjectPath, f.FieldName + at));
        // A library without the resource yields null: the renderer shows nothing, the source plays nothing.
        value = kind == ResourceKind.Sprite ? assets.Sprite(path) : assets.Clip(path);
        return true;
    }

    private bool TryPath(YamlNode node, PendingField f, string at, out object? value)
    {
        value = null;
        if (!TryReference(node, out var k, out var name, out var nameNode) || k != "path")
            return Expected(node, f, at, "{ path: \"name\" }");
        // ReadScene fills Paths from the same file, leaving out paths with a bad point; a
        // reference to one of those is therefore reported here too.
        if (content.Paths.TryGetValue(name, out var path))
        {
            value = path;
            return true;
        }
        Error(nameNode, f, at, $"no path named '{name}' in this file's paths");
        return false;
    }

    /// <summary>
    /// Returns false so that a converter can report and fail in a single return statement.
    /// </summary>
    private bool Expected(YamlNode node, PendingField f, string at, string what)
    {
        Error(node, f, at, $"expected {what}, found {Scalars.Describe(node)}");
        return false;
    }

    /// <summary>
    /// The node is the innermost one at fault and gives line and column, while f stays the same
    /// through nested reads and names the object and the outer field.
    /// </summary>
    private void Error(YamlNode node, PendingField f, string at, string message) =>
        Report.Add(node, f.ObjectPath, f.FieldName + at, message);
}
