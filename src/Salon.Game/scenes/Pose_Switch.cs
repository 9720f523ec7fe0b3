using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Scenes;

/// <summary>
/// A tap on a figure in the studio (her, or her friend) changes its pose, with a giggle: the figure's picture
/// goes to the next of <see cref="poses"/>. The figure is looked up by name at the tap, since the girl who
/// arrives from the try-on takes the place of the scene's own.
/// </summary>
public sealed class Pose_Switch : Component, IPointerHooks
{
    /// <summary>The object whose picture is the pose ("Girl_9", "Male").</summary>
    public string figure = "";

    public Sprite[] poses = [];

    public AudioSource? giggle;

    public int Pose { get; private set; }

    public void OnPointerRelease() => Next_Pose();

    public void Next_Pose()
    {
        if (poses.Length == 0 || World.Find(figure)?.Get<SpriteRenderer>() is not { } picture) return;
        Pose = (Pose + 1) % poses.Length;
        picture.Sprite = poses[Pose];
        giggle?.Play();
    }
}
