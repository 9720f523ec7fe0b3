using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;
using Salon.Game.Fx;
using Salon.Game.State;

namespace Salon.Game.Effects;

/// <summary>
/// A step made of pieces that the player carries with a plain <see cref="Drag"/> (fruit to a bowl, slices to the
/// eyes). While a piece is held the hint arrow points where it goes; a piece that does not arrive glides back to
/// its place on its plate, so a release anywhere, even outside the window, leaves it where it can be picked up
/// again. How a piece arrives, and what then, is each step's own.
/// </summary>
public abstract class Drag_Pieces : Component
{
    /// <summary>How far above a spot the arrow stands to point at it: its tip hangs below its pivot.</summary>
    public const float ArrowLift = 0.75f;

    public List<SceneObject> pieces = new();
    public SceneObject? Arrow;
    public SceneObject? Particles;
    public AudioClip? done_sound;

    /// <summary>Told with <see cref="function_name"/> <see cref="call_delay"/> seconds after the last piece is in.</summary>
    public SceneObject? targetObject;
    public string function_name = "";
    public float call_delay = 1f;

    private readonly Dictionary<SceneObject, Vector3> _home = new();
    private readonly HashSet<SceneObject> _done = new();
    private AudioSource? _sound;

    protected override void OnActivate()
    {
        foreach (var piece in pieces)
        {
            _home[piece] = piece.Transform.LocalPosition;
            var drag = piece.Get<Drag>()!;
            drag.ActionDownEvent.Add(() => PointAt(Destination(piece)));
            drag.ActionMoveEvent.Add(() => Moved(piece));
            drag.ActionUpEvent.Add(() => Released(piece));
        }
    }

    /// <summary>Where the arrow points while <paramref name="piece"/> is held.</summary>
    protected abstract Vector3 Destination(SceneObject piece);

    /// <summary>Whether the held piece has arrived during this drag step; most pieces arrive only when let go.</summary>
    protected virtual bool ArrivedWhileHeld(SceneObject piece) => false;

    /// <summary>Whether the piece, just let go, has arrived.</summary>
    protected abstract bool ArrivedOnRelease(SceneObject piece);

    /// <summary>What a piece does once it has arrived; it has already lost its drag.</summary>
    protected abstract void Arrive(SceneObject piece);

    /// <summary>The last piece is in.</summary>
    protected virtual void AllArrived()
    {
    }

    public bool IsDone(SceneObject piece) => _done.Contains(piece);

    public bool AllDone => _done.Count == pieces.Count;

    private void Moved(SceneObject piece)
    {
        if (!IsDone(piece) && ArrivedWhileHeld(piece)) Finish(piece);
    }

    private void Released(SceneObject piece)
    {
        if (IsDone(piece)) return;
        if (ArrivedOnRelease(piece))
        {
            Finish(piece);
            return;
        }
        GoHome(piece);
        PointAtNextPiece();
    }

    private void Finish(SceneObject piece)
    {
        _done.Add(piece);
        LetGo(piece);
        if (Particles != null) World.Copy(Particles, piece.Transform.Position);
        if (done_sound != null) Sound().PlayOnce(done_sound);
        Arrive(piece);
        if (!AllDone)
        {
            PointAtNextPiece();
            return;
        }
        if (Arrow != null) HintArrow.Hide(Arrow);
        AllArrived();
        if (targetObject != null) Invoke(nameof(Tell_Target), call_delay);
    }

    /// <summary>The step is over: the target hears of it.</summary>
    public void Tell_Target() => targetObject?.Send(function_name);

    /// <summary>
    /// The piece stops being draggable. Its release may never come now, so what the drag's release would have put
    /// back is put back here: the cursor and the piece's own drawing order.
    /// </summary>
    protected virtual void LetGo(SceneObject piece)
    {
        if (piece.Get<Drag>() is { } drag) piece.Remove(drag);
        World.Input.CursorVisible = true;
        if (piece.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = GameManager.Instance.Old_Layer;
    }

    private void GoHome(SceneObject piece) => World.Tweens.Run(new TweenRequest
    {
        Target = piece,
        Kind = TweenKind.Move,
        To = _home[piece],
        Local = true,
        Time = 0.4f,
        Ease = Ease.OutBack,
    });

    private void PointAtNextPiece()
    {
        var next = pieces.FirstOrDefault(p => !IsDone(p));
        if (next is null) return;
        // Where it will stand once home: a piece may still be gliding back.
        var home = next.Parent is { } plate ? plate.Transform.TransformPoint(_home[next]) : _home[next];
        PointAt(home);
    }

    protected void PointAt(Vector3 spot)
    {
        if (Arrow != null) HintArrow.MoveTo(Arrow, spot.X, spot.Y + ArrowLift);
    }

    protected AudioSource Sound()
    {
        if (_sound is null || _sound.IsRemoved) _sound = (AudioSource)Object.Add(new AudioSource { PlayOnCreation = false });
        return _sound;
    }
}
