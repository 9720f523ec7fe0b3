/*
 * Uses reflection to check that the field names given as text in SendsByName and LoadsScenes
 * attributes match real members of suitable types. The compiler cannot check such names, so
 * renaming a field without its attribute shows up here.
 */
using System.Reflection;
using Salon.Engine.Core;
using Salon.Engine.Scenes;

namespace Salon.Game.Tests.Check;

/// <summary>What components declare for the scene check names their own fields, of a type the check can read.</summary>
public class DeclaredFieldsTests
{
    /// <summary>
    /// Inherited attributes count too, so a derived component is checked with the declarations of
    /// its base.
    /// </summary>
    private static readonly Type[] Declaring = typeof(Component).Assembly.GetTypes().Concat(typeof(SalonGame).Assembly.GetTypes())
        .Where(t => t.GetCustomAttributes<SendsByNameAttribute>(true).Any() || t.GetCustomAttributes<LoadsScenesAttribute>(true).Any())
        .ToArray();

    /// <summary>
    /// Finds public members only and gives null for an unknown name, which then fails the type
    /// comparisons below.
    /// </summary>
    private static Type? TypeOf(Type type, string name) =>
        type.GetField(name)?.FieldType ?? type.GetProperty(name)?.PropertyType;

    [Fact]
    public void Message_and_scene_fields_are_fields_of_the_component_with_texts_receivers_and_scene_numbers_in_them()
    {
        // Without this, an empty list would let the loop pass having checked nothing.
        Assert.NotEmpty(Declaring);
        foreach (var type in Declaring)
        {
            foreach (var sends in type.GetCustomAttributes<SendsByNameAttribute>(true))
            {
                Assert.True(TypeOf(type, sends.Field) == typeof(string), $"{type.Name}.{sends.Field} is not a text");
                // The receiver field is optional; when named, it must hold an object, a transform
                // or a component.
                if (sends.To is { } to)
                    Assert.True(TypeOf(type, to) is { } t && (t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t)),
                        $"{type.Name}.{to} holds no receiver");
            }
            foreach (var loads in type.GetCustomAttributes<LoadsScenesAttribute>(true))
                if (loads.Field is { } field)
                    Assert.True(TypeOf(type, field) is { } t && (t == typeof(int) || t == typeof(string)), $"{type.Name}.{field} holds no scene");
        }
    }
}
