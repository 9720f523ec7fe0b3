/*
 * Walks the YAML nodes of a scene or template and turns each object entry into a SceneObject,
 * parents before children. ReadObject is the way in: it hands an entry with a template key to
 * PlaceTemplate, pose keys to ReadPose and component entries to ReadComponent, and calls itself
 * for children. The results gather in the shared FileContent as registered objects, component
 * uses, template names and pending fields. Component field values are queued unconverted, so the
 * value pass must come after the whole tree. Mistakes go to the report and reading carries on
 * where it can, so one load can show several of them.
 */
using System.Reflection;
using Salon.Engine.Core;
using YamlDotNet.RepresentationModel;

namespace Salon.Engine.Scenes.Yaml;

/// <summary>
/// First pass over a file: builds the objects with their poses and components and notes every designer value,
/// which <see cref="ValueReader"/> sets once all objects exist (so references may point forward).
/// </summary>
internal sealed class ObjectTreeReader(ComponentRegistry registry, FileContent content, TemplateLibrary? templates = null)
{
    /// <summary>
    /// Feeds messages alone; the switch in ReadObject decides what is accepted, so a new key has to
    /// be added in both places.
    /// </summary>
    public const string ObjectKeys = "name, active, position, rotation, scale, children, components";

    /// <summary>
    /// Children and components are missing because PlaceTemplate reports them as unknown keys: a
    /// placed copy can be renamed, switched and moved, but not extended.
    /// </summary>
    public const string PlacedTemplateKeys = "template, name, active, position, rotation, scale";

    private FileReport Report => content.Report;

    /// <summary>Reads one object and its subtree; <paramref name="defaultName"/> names a template's root.</summary>
    public SceneObject? ReadObject(YamlNode node, string? parentPath, SceneObject? parent, string? defaultName = null)
    {
        // A false tick drops the object together with its subtree, since nothing below it is
        // visited.
        if (!Report.TickObject(node)) return null;
        if (node is not YamlMappingNode map)
        {
            Report.Add(node, parentPath, null, $"an object is a mapping with {ObjectKeys}; found {Scalars.Describe(node)}");
            return null;
        }
        // Checked before the name, because a placed template may leave its name out and then keeps
        // the one the template gave it.
        if (Get(map, "template") is { } templateNode) return PlaceTemplate(map, templateNode, parentPath, parent);

        // The default outlives an unusable name key. Without a default, the placeholder below lets
        // the subtree be read, so its mistakes are reported too.
        var name = defaultName;
        if (Get(map, "name") is { } nameNode)
        {
            if (nameNode is YamlScalarNode { Value: { Length: > 0 } text } && !Scalars.IsNull(nameNode)) name = text;
            else Report.Add(nameNode, parentPath, "name", $"an object's name is a text; found {Scalars.Describe(nameNode)}");
        }
        if (name is null)
        {
            Report.Add(map, parentPath, null, "an object needs a name");
            name = "(unnamed)";
        }
        // The slash separates levels in a path, so an object 'a/b' could not be told from a child
        // 'b' of 'a'. The object is still built, to let reading go on.
        if (name.Contains('/')) Report.Add(map, parentPath, "name", $"an object's name cannot contain '/': '{name}'");

        // A root's path is its name; 'girl' under 'Canvas' becomes 'Canvas/girl', the form in
        // which references look it up.
        var path = parentPath is null ? name : $"{parentPath}/{name}";
        var obj = new SceneObject(name);
        // Registered and attached before the other keys are read, so children find their parent in
        // place and the object is on record even if its contents are faulty.
        content.Register(obj, path, map);
        parent?.AddChildDetached(obj);

        // Keys may come in any order. The name was fetched above because each message and child
        // path needs it, and is skipped here.
        foreach (var (keyNode, value) in map.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value;
            switch (key)
            {
                case "name":
                    break;
                case "active" or "position" or "rotation" or "scale":
                    ReadPose(obj, key!, value, path);
                    break;
                case "children":
                    // A child that yields null has been reported already, so its result is ignored
                    // and its siblings are still read. An empty value counts as no children.
                    if (value is YamlSequenceNode children)
                        foreach (var child in children) ReadObject(child, path, obj);
                    else if (!Scalars.IsNull(value)) Report.Add(value, path, key, $"expected a list of objects, found {Scalars.Describe(value)}");
                    break;
                case "components":
                    if (value is YamlSequenceNode components)
                        foreach (var component in components) ReadComponent(component, obj, path);
                    else if (!Scalars.IsNull(value)) Report.Add(value, path, key, $"expected a list of components, found {Scalars.Describe(value)}");
                    break;
                default:
                    Report.Add(keyNode, path, key, $"unknown key '{key ?? Scalars.Describe(keyNode)}' (an object has {ObjectKeys})");
                    break;
            }
        }
        return obj;
    }

    /// <summary>One of the keys that set an object's own flag and pose.</summary>
    private void ReadPose(SceneObject obj, string key, YamlNode value, string path)
    {
        // Serves both new objects and template copies. A value that cannot be read leaves the
        // property as it was, which for a copy means the template's own setting.
        switch (key)
        {
            case "active":
                if (Scalars.TryBool(value, out var active)) obj.SetActive(active);
                else Report.Add(value, path, key, $"expected true or false, found {Scalars.Describe(value)}");
                break;
            case "position":
                // Two parts set z to 0, even on a copy whose template had another z.
                if (Scalars.TryVector3(value, 0f, out var position)) obj.Transform.LocalPosition = position;
                else Report.Add(value, path, key, $"expected [x, y] or [x, y, z], found {Scalars.Describe(value)}");
                break;
            case "rotation":
                // A single number turns the object about z: 90 becomes (0, 0, 90). A list gives
                // the angles for each axis.
                if (Scalars.TryFloat(value, out var angle)) obj.Transform.LocalEuler = new System.Numerics.Vector3(0f, 0f, angle);
                else if (Scalars.TryVector3(value, 0f, out var euler)) obj.Transform.LocalEuler = euler;
                else Report.Add(value, path, key, $"expected an angle in degrees or [x, y, z], found {Scalars.Describe(value)}");
                break;
            case "scale":
                // The number 2 becomes (2, 2, 2) and [2, 3] becomes (2, 3, 1). The missing z is 1
                // here, not 0, so that the object is not flattened.
                if (Scalars.TryFloat(value, out var uniform)) obj.Transform.LocalScale = new System.Numerics.Vector3(uniform);
                else if (Scalars.TryVector3(value, 1f, out var scale)) obj.Transform.LocalScale = scale;
                else Report.Add(value, path, key, $"expected a number, [x, y] or [x, y, z], found {Scalars.Describe(value)}");
                break;
        }
    }

    /// <summary>
    /// An entry that places a copy of a template here, as the template made it, with its own name, flag and pose
    /// where the entry gives them. The copy's objects are this file's objects: references may point into them.
    /// </summary>
    private SceneObject? PlaceTemplate(YamlMappingNode map, YamlNode templateNode, string? parentPath, SceneObject? parent)
    {
        // The entry's own path is not known until its name is settled, so messages up to then
        // carry the parent's path.
        var at = parentPath ?? "(top level)";
        if (templateNode is not YamlScalarNode { Value: { Length: > 0 } templateName } || Scalars.IsNull(templateNode))
        {
            Report.Add(templateNode, at, "template", $"a placed template is named by a text; found {Scalars.Describe(templateNode)}");
            return null;
        }
        if (templates is null)
        {
            Report.Add(templateNode, at, "template", $"templates are placed in scene files only (template '{templateName}')");
            return null;
        }
        var found = templates.Find(templateName);
        // A template with errors is not copied. Its errors join this report next to the message at
        // the entry, so whoever loads the file sees the cause as well as the place.
        if (found.Root is null || found.Errors.Count > 0)
        {
            Report.Add(templateNode, at, "template", found.Problem ?? $"template '{templateName}' has errors ({found.Errors.Count})");
            foreach (var e in found.Errors) Report.Errors.Add(e);
            return null;
        }

        // The copy's components count as this file's; the templates they refer to are this file's references too.
        if (templates.ContentOf(templateName) is { } placed) content.Templates.UnionWith(placed.Templates);
        // Name, flag and pose are changed on the copy, which leaves the template's own root as it
        // was.
        var copy = ObjectCopier.Copy(found.Root);
        if (Get(map, "name") is { } nameNode)
        {
            // Stricter than ReadObject: a name with a slash is refused and the copy keeps the
            // template's name.
            if (nameNode is YamlScalarNode { Value: { Length: > 0 } text } && !Scalars.IsNull(nameNode) && !text.Contains('/')) copy.Name = text;
            else Report.Add(nameNode, at, "name", $"an object's name is a text without '/'; found {Scalars.Describe(nameNode)}");
        }
        // Built after any renaming, since the paths of the whole copy start with it: template
        // 'Tree' named 'Oak' under 'Garden' gives 'Garden/Oak', and its child 'Leaf' gives
        // 'Garden/Oak/Leaf'.
        var path = parentPath is null ? copy.Name : $"{parentPath}/{copy.Name}";
        foreach (var (keyNode, value) in map.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value;
            switch (key)
            {
                case "template" or "name":
                    break;
                case "active" or "position" or "rotation" or "scale":
                    ReadPose(copy, key, value, path);
                    break;
                default:
                    Report.Add(keyNode, path, key, $"unknown key '{key ?? Scalars.Describe(keyNode)}' (a placed template has {PlacedTemplateKeys})");
                    break;
            }
        }
        parent?.AddChildDetached(copy);
        // Nothing is queued in Pending for a copy; its component values are those it got from the
        // copier.
        RegisterCopy(copy, path, map);
        return copy;
    }

    /// <summary>Files the copied tree's objects and components as if this file had written them at the entry.</summary>
    private void RegisterCopy(SceneObject obj, string path, YamlMappingNode entry)
    {
        // The copied objects have no nodes in this file, so each one is filed under the line and
        // column of the entry that placed them.
        content.Register(obj, path, entry);
        foreach (var component in obj.Components)
            content.Components.Add(new ComponentUse(component, (int)entry.Start.Line, (int)entry.Start.Column, path));
        foreach (var child in obj.Children) RegisterCopy(child, $"{path}/{child.Name}", entry);
    }

    /// <summary>
    /// Creates one component, attaches it and queues its fields. An entry is a bare type name or a
    /// mapping with exactly one key: 'Mover: { speed: 2 }' gives the type Mover and the field
    /// speed, while a mapping with two keys is reported.
    /// </summary>
    private void ReadComponent(YamlNode node, SceneObject obj, string path)
    {
        if (!Report.Tick(node)) return;
        string? typeName;
        // Starts as the whole entry and is narrowed to the key of a mapping, so that messages and
        // the component's recorded place point at the type name.
        YamlNode typeNode = node;
        YamlNode? fields = null;
        switch (node)
        {
            case YamlScalarNode { Value: { Length: > 0 } text } when !Scalars.IsNull(node):
                typeName = text;
                break;
            case YamlMappingNode { Children.Count: 1 } one:
                var (key, value) = one.Children.First();
                typeNode = key;
                typeName = (key as YamlScalarNode)?.Value;
                fields = value;
                break;
            default:
                typeName = null;
                break;
        }
        if (string.IsNullOrEmpty(typeName))
        {
            Report.Add(node, path, null, $"a component is written as its type name, or as 'TypeName:' with its fields below; found {Scalars.Describe(node)}");
            return;
        }

        var type = registry.Find(typeName, out var problem);
        if (type is null)
        {
            Report.Add(typeNode, path, null, problem!);
            return;
        }

        Component component;
        // Activator wraps an exception from the component's constructor, and that one is reported
        // with its inner message. Registered types need a parameterless constructor; the exception
        // for a missing one is not caught here.
        try
        {
            component = (Component)Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException e)
        {
            Report.Add(typeNode, path, null, $"{type.Name} could not be created: {e.InnerException?.Message}");
            return;
        }
        // Attached before its fields are looked at, so a component with faulty fields stays on the
        // object with its defaults.
        obj.Add(component);
        content.Components.Add(new ComponentUse(component, (int)typeNode.Start.Line, (int)typeNode.Start.Column, path));

        if (fields is null || Scalars.IsNull(fields)) return;
        if (fields is not YamlMappingNode fieldMap)
        {
            Report.Add(fields, path, null, $"the fields of {type.Name} are a mapping of field names to values; found {Scalars.Describe(fields)}");
            return;
        }
        var slots = ComponentFields.Of(type);
        foreach (var (keyNode, value) in fieldMap.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value ?? "";
            if (!slots.TryGetValue(key, out var slot))
            {
                Report.Add(keyNode, path, $"{type.Name}.{key}", $"{type.Name} has no field '{key}'{ComponentFields.Hint(slots, key)}");
                continue;
            }
            // The slot is known now but the value stays a raw node. The last argument is the start
            // of the name shown in messages, to which ValueReader adds the place inside the value.
            content.Pending.Add(new PendingField(component, slot, value, path, $"{type.Name}.{slot.Name}"));
        }
    }

    /// <summary>
    /// Compares key texts exactly, case included. Null means the key is absent; a key with an empty
    /// value still returns its node, so 'template:' with nothing after it is treated as a placement
    /// and reported.
    /// </summary>
    public static YamlNode? Get(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
            if (k is YamlScalarNode { Value: { } text } && text == key) return v;
        return null;
    }
}
