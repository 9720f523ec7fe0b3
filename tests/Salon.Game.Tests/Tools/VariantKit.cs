using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Tests.Tools;

/// <summary>Small builders the tool-variant tests share.</summary>
internal static class VariantKit
{
    /// <summary>An object under <paramref name="parent"/> in the world.</summary>
    public static SceneObject Child(GameFixture f, SceneObject parent, string name, Vector3? localPosition = null)
    {
        var child = f.World.CreateObject(name);
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        return child;
    }

    /// <summary>A paint holder with the dot parent as its first child, as the scenes give it.</summary>
    public static (SceneObject holder, SceneObject dots) PaintHolder(GameFixture f, string name)
    {
        var holder = f.World.CreateObject(name);
        return (holder, Child(f, holder, name + "_dots"));
    }

    public static SceneObject DotTemplate(GameFixture f) => f.Sprite("dot", new Vector3(0, -40, 0), width: 0.1f, height: 0.1f);

    public static AudioClip FixSound => new("sounds/fix", 0.15f);

    public sealed class FakeAssets : Salon.Engine.Assets.IAssetLibrary
    {
        public Sprite? Sprite(string path) => path.EndsWith('/') ? null : new Sprite(path, new Vector2(100, 100));
        public AudioClip? Clip(string path) => null;
    }
}
