using Salon.Engine.Core;

namespace Salon.Engine.Scenes;

/// <summary>The objects of one scene file as it is checked, with those of every template it copies.</summary>
public sealed class SceneCheckContext
{
    private readonly IReadOnlyList<SceneObject> _roots;
    private readonly Func<string, bool> _hasSprite;

    internal SceneCheckContext(IReadOnlyList<SceneObject> roots, IReadOnlySet<string> names, Func<string, bool> hasSprite)
    {
        _roots = roots;
        ObjectNames = names;
        _hasSprite = hasSprite;
    }

    /// <summary>Whether a sprite resource path ("folder/name") has its file under Resources.</summary>
    public bool HasSprite(string path) => _hasSprite(path);

    /// <summary>The names of every object of the scene and of its templates.</summary>
    public IReadOnlySet<string> ObjectNames { get; }

    /// <summary>Every component of a type, depth first over the scene and then its templates.</summary>
    public IEnumerable<T> All<T>() where T : class
    {
        var stack = new Stack<SceneObject>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            foreach (var c in obj.Components)
                if (c is T t) yield return t;
            for (var i = obj.Children.Count - 1; i >= 0; i--) stack.Push(obj.Children[i]);
        }
    }
}
