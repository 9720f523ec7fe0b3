using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;

namespace Salon.Game.Effects;

/// <summary>
/// Leaves the eating marks of an <see cref="EatScript"/>: a bite inside the plate's rectangle plays the eating
/// sound and leaves a copy of the scene's mask at the bitten point. It belongs to no scene object; its
/// <see cref="EatScript"/> makes it.
/// </summary>
public sealed class FinalScene(World world)
{
    public const string EatingSound = "eatingsound";
    public const string DepthMask = "DepthMask";

    // The rectangle's bounds are all exclusive: a bite on its edge eats nothing.
    private const float Left = -2.4f, Right = 2.4f, Bottom = -1.91f, Top = 0f;

    private readonly List<SceneObject> _marks = new();

    /// <summary>How many bites have left a mark so far.</summary>
    public int Bites => _marks.Count;

    /// <summary>The marks the bites left (each with its crumbs), oldest first.</summary>
    public IReadOnlyList<SceneObject> Marks => _marks;

    public void AddMask(float x, float y)
    {
        world.Log.Debug("Rect Start");
        if (x > Left && x < Right && y > Bottom && y < Top)
        {
            Required(EatingSound).Get<AudioSource>()?.Play();
            _marks.Add(world.Copy(Required(DepthMask), new Vector3(x, y, 0)));
            world.Log.Debug("In To The Rect Start");
        }
        world.Log.Debug("Rect End");
    }

    private SceneObject Required(string name) =>
        world.Find(name) ?? throw new InvalidOperationException($"{nameof(FinalScene)}: there is no object named '{name}'");
}
