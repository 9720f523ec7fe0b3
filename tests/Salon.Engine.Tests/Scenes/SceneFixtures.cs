/*
 * Turns YAML text into errors or built objects for the tests. ErrorsOf and Build both name the
 * text test.yaml, which expected messages repeat.
 */
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

public static class SceneFixtures
{
    /// <summary>A file of Scenes/Fixtures, copied beside the tests.</summary>
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Scenes", "Fixtures", name);

    /// <summary>
    /// Only the test assembly is registered here, yet scenes read with this registry also use
    /// engine components such as SpriteRenderer.
    /// </summary>
    public static ComponentRegistry Registry() => new ComponentRegistry().Register(typeof(SceneFixtures).Assembly);

    public static IReadOnlyList<SceneError> ErrorsOf(string yaml, TemplateLibrary? templates = null) =>
        YamlSceneSource.FromText(yaml, "test.yaml", Registry(), templates).Errors();

    /// <summary>
    /// Returns the roots unattached; callers attach them to the world themselves.
    /// </summary>
    public static IReadOnlyList<SceneObject> Build(World world, string yaml, TemplateLibrary? templates = null) =>
        YamlSceneSource.FromText(yaml, "test.yaml", Registry(), templates).Build(world).Roots;
}
