using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Effects;

/// <summary>
/// The painting step's end, on a <see cref="Drag1"/> brush: once the responder that counts its paint dots has
/// counted <see cref="cover_limit"/>, the face is covered. The brush is put down and glides back to where it was
/// picked up, the fades of <see cref="fades"/> start (the whole mask in, the dots out), and the target hears of it.
/// </summary>
public sealed class Paint_Cover : Component
{
    public Collition_Tube? paint_counter;
    public int cover_limit = 60;

    /// <summary>Objects whose waiting <see cref="Color0_Color1"/> is switched on when the face is covered.</summary>
    public List<SceneObject> fades = new();

    public SceneObject? Particles;
    public Transform? particles_position;
    public AudioClip? voice;
    public SceneObject? targetObject;
    public string function_name = "";
    public float call_delay = 1.5f;

    private bool _covered;

    protected override void OnActivate() => Object.Get<Drag1>()!.ActionMoveEvent.Add(Check);

    private void Check()
    {
        if (_covered || paint_counter is null || paint_counter.collisionCounter < cover_limit) return;
        _covered = true;
        PutBrushAway();
        foreach (var layer in fades) layer.Get<Color0_Color1>()!.Enabled = true;
        if (Particles != null) World.Copy(Particles, particles_position?.Position ?? Transform.Position);
        if (voice != null) ((AudioSource)Object.Add(new AudioSource { PlayOnCreation = false })).PlayOnce(voice);
        if (targetObject != null) Invoke(nameof(Tell_Target), call_delay);
    }

    /// <summary>
    /// The brush stops painting while it is still held: its effects stop, it loses its drag, and what its release
    /// would have done is done here: back to its drawing order, its resting picture, the pointer shown, and its
    /// press position.
    /// </summary>
    private void PutBrushAway()
    {
        var brush = Object.Get<Drag1>()!;
        brush.Functionality_Off();
        Object.Remove(brush);
        var picture = Object.Get<SpriteRenderer>()!;
        picture.SortingOrder = GameManager.Instance.Old_Layer;
        if (brush.onMouseUpSprite != "") picture.Sprite = World.Assets.Sprite(brush.folder_name + "/" + brush.onMouseUpSprite);
        World.Input.CursorVisible = true;
        World.Tweens.Run(new TweenRequest
        {
            Target = Object,
            Kind = TweenKind.Move,
            To = new System.Numerics.Vector3(Drag1.setPosOnUP.X, Drag1.setPosOnUP.Y, 0f),
            Time = 0.6f,
            Ease = Ease.OutSine,
        });
    }

    public void Tell_Target() => targetObject?.Send(function_name);
}
