using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Tweening;

namespace Salon.Game.Effects;

/// <summary>
/// Pieces laid onto places, such as cucumber slices onto the eyes: a piece let go with its centre strictly
/// inside a free place's renderer bounds settles there and stays; the place's own mark goes.
/// </summary>
public sealed class Onto_Places : Drag_Pieces
{
    public List<SceneObject> places = new();

    private readonly Dictionary<SceneObject, SceneObject> _taken = new();

    protected override Vector3 Destination(SceneObject piece) => FreePlaces().FirstOrDefault()?.Transform.Position ?? piece.Transform.Position;

    protected override bool ArrivedOnRelease(SceneObject piece) => PlaceUnder(piece) != null;

    protected override void Arrive(SceneObject piece)
    {
        var place = PlaceUnder(piece)!;
        _taken[place] = piece;
        if (place.Get<SpriteRenderer>() is { } mark) mark.Enabled = false;
        // The piece belongs to the place now, so its plate can be cleared away without it.
        piece.SetParent(place, keepWorldPose: true);
        var spot = place.Transform.Position;
        World.Tweens.Run(new TweenRequest { Target = piece, Kind = TweenKind.Move, To = new Vector3(spot.X, spot.Y, 0f), Time = 0.25f, Ease = Ease.OutBack });
    }

    private SceneObject? PlaceUnder(SceneObject piece)
    {
        var at = piece.Transform.Position;
        return FreePlaces().FirstOrDefault(p => p.Get<Renderer>()!.Bounds.ContainsStrictly2D(at));
    }

    private IEnumerable<SceneObject> FreePlaces() => places.Where(p => !_taken.ContainsKey(p));
}
