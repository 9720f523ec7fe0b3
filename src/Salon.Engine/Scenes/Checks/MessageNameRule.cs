using System.Collections;
using System.Reflection;
using Salon.Engine.Core;
using Salon.Engine.Messaging;
using Salon.Engine.Scenes.Yaml;

namespace Salon.Engine.Scenes.Checks;

/// <summary>
/// Every message name set in data (<see cref="SendsByNameAttribute"/> on a component or on the plain data inside
/// it: an animator's events, a trigger's entries) reaches a public method of some component of its receiver. A
/// message nobody has does nothing in the game, so without this the game just goes quiet.
/// </summary>
internal sealed class MessageNameRule : ISceneRule
{
    /// <summary>Names the game sends where it wants no receiver.</summary>
    public static readonly IReadOnlySet<string> NoReceiver = new HashSet<string>(StringComparer.Ordinal) { "not", "Process" };

    /// <summary>How deep plain data is searched (clips hold tracks hold keys).</summary>
    private const int MaxDepth = 6;

    public void CheckFile(CheckedGame game, CheckedFile file, List<SceneError> findings)
    {
        foreach (var use in file.Content.Components)
        {
            CheckSends(file, use, use.Component, path: null, findings);
            foreach (var (name, slot) in ComponentFields.Of(use.Type))
                Walk(file, use, slot.Get(use.Component), FieldPath.Of(name), 1, findings);
        }
    }

    /// <summary>Looks for plain data with messages in a field's value, into lists and nested data.</summary>
    private static void Walk(CheckedFile file, ComponentUse use, object? value, FieldPath path, int depth, List<SceneError> findings)
    {
        if (value is null || value is string || depth > MaxDepth) return;
        if (value is IList list)
        {
            for (var i = 0; i < list.Count; i++) Walk(file, use, list[i], path.Item(i), depth + 1, findings);
            return;
        }
        var type = value.GetType();
        if (!PlainData.Is(type)) return;
        CheckSends(file, use, value, path, findings);
        foreach (var (name, slot) in ComponentFields.Of(type))
            Walk(file, use, slot.Get(value), path.Then(name), depth + 1, findings);
    }

    /// <param name="holder">The component, or plain data inside it at <paramref name="path"/>.</param>
    private static void CheckSends(CheckedFile file, ComponentUse use, object holder, FieldPath? path, List<SceneError> findings)
    {
        var slots = ComponentFields.Of(holder.GetType());
        foreach (var sends in holder.GetType().GetCustomAttributes<SendsByNameAttribute>(inherit: true))
        {
            var message = Read(slots, sends.Field, holder) as string;
            if (string.IsNullOrEmpty(message) || NoReceiver.Contains(message)) continue;
            if (Receiver(slots, sends, holder, use.Component.Object) is not { } receiver) continue;
            if (receiver.Components.Any(c => Messenger.Receives(c.GetType(), message))) continue;
            var at = path is null ? FieldPath.Of(sends.Field) : path.Then(sends.Field);
            findings.Add(Findings.AtField(file, use, at,
                $"the message \"{message}\" has no receiver: no component of '{receiver.Path}' has a public method {message}"));
        }
    }

    /// <summary>Where the message goes; null where nothing is sent (an unset receiver).</summary>
    private static SceneObject? Receiver(IReadOnlyDictionary<string, FieldSlot> slots, SendsByNameAttribute sends, object holder, SceneObject own)
    {
        if (sends.To is null) return own;
        return Read(slots, sends.To, holder) switch
        {
            SceneObject obj => obj,
            Component component => component.Object,
            Transform transform => transform.Object,
            _ => sends.OrOwnObject ? own : null,
        };
    }

    private static object? Read(IReadOnlyDictionary<string, FieldSlot> slots, string field, object holder) =>
        slots.TryGetValue(field, out var slot)
            ? slot.Get(holder)
            : throw new InvalidOperationException($"{holder.GetType().Name} sends by name from a field it does not have: '{field}'");
}
