using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;
using Salon.Engine.UI;

namespace Salon.Game.Effects;

/// <summary>
/// The bowl step: fruit and honey carried into the bowl. An ingredient is in as soon as its responder has taken
/// the bowl's piece meant for it; the responder then takes its drag off (its <c>Process_Complete</c>), and the
/// ingredient drops into the bowl, its share of the bowl appears and its picture in the recipe row lights up.
/// When all are in, the mixer starts: "Function1" on <see cref="mixer"/> shows the mixed result of "Bowl".
/// </summary>
public sealed class Bowl_Ingredients : Drag_Pieces
{
    /// <summary>Where the ingredients drop, and where the arrow points while one is held.</summary>
    public Transform? bowl_point;

    /// <summary>The recipe row: its child i lights up when ingredient i is in.</summary>
    public SceneObject? row;

    /// <summary>Element i appears in the bowl when ingredient i is in.</summary>
    public List<SceneObject> contents = new();

    public SceneObject? mixer;
    public float mix_shake_time = 2.5f;

    protected override Vector3 Destination(SceneObject piece) => bowl_point!.Position;

    protected override bool ArrivedWhileHeld(SceneObject piece) => Counted(piece);

    protected override bool ArrivedOnRelease(SceneObject piece) => Counted(piece);

    private static bool Counted(SceneObject piece) => piece.Get<CollissionScript>() is { collisionCounter: > 0 };

    /// <summary>The responder takes the drag off; the other steps of a release are put back as for any piece.</summary>
    protected override void LetGo(SceneObject piece)
    {
        piece.Send(nameof(CollissionScript.Process_Complete));
        base.LetGo(piece);
    }

    protected override void Arrive(SceneObject piece)
    {
        var i = pieces.IndexOf(piece);
        World.Tweens.Run(new TweenRequest { Target = piece, Kind = TweenKind.Move, To = bowl_point!.Position, Time = 0.35f, Ease = Ease.InBack });
        World.Tweens.Run(new TweenRequest { Target = piece, Kind = TweenKind.Scale, To = Vector3.Zero, Time = 0.35f, Ease = Ease.InBack });
        if (i < contents.Count)
        {
            var share = contents[i];
            share.Transform.LocalScale = Vector3.Zero;
            share.SetActive(true);
            World.Tweens.Run(new TweenRequest { Target = share, Kind = TweenKind.Scale, To = Vector3.One, Time = 0.4f, Delay = 0.3f, Ease = Ease.OutBack });
        }
        if (row != null && i < row.Children.Count) LightUp(row.Children[i]);
    }

    private void LightUp(SceneObject picture)
    {
        if (picture.Get<Image>() is { } image) image.Colour = Colour.White;
        picture.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        World.Tweens.Run(new TweenRequest { Target = picture, Kind = TweenKind.Scale, To = Vector3.One, Time = 0.35f, Ease = Ease.OutBack });
    }

    protected override void AllArrived()
    {
        if (mixer is null) return;
        mixer.Send(nameof(Scene_Fry.Function1));
        World.Tweens.Run(new TweenRequest { Target = mixer, Kind = TweenKind.Shake, To = new Vector3(0.04f, 0.03f, 0f), Time = mix_shake_time });
    }
}
