using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;

namespace Salon.Game.Tests.Effects;

/// <summary>
/// A tool with a trigger at the origin and a row of half-unit pieces under "pieces", one unit apart from x = 1,
/// each with a sprite and a collider of the tool's kind, plus a burst template "sparkle" to copy. The tool is
/// swept along x in quarter-unit moves with two frames (at least one physics step) after each.
/// </summary>
internal sealed class PieceRow
{
    private readonly bool _3d;

    public PieceRow(int count, bool threeD)
    {
        _3d = threeD;
        F = new GameFixture();
        Tool = F.World.CreateObject("tool");
        AddCollider(Tool, 0.4f, trigger: true);
        Pieces = F.World.CreateObject("pieces");
        Row = Enumerable.Range(0, count).Select(i => Piece($"piece{i}", new Vector3(1 + i, 0, 0), Pieces)).ToArray();
        Sparkle = new SceneObject("sparkle");
        Sparkle.Add(new ParticleSystem { Burst = 5, Rate = 0 });
    }

    public GameFixture F { get; }

    public SceneObject Tool { get; }

    public SceneObject Pieces { get; }

    public SceneObject[] Row { get; }

    public SceneObject Sparkle { get; }

    public SceneObject Piece(string name, Vector3 position, SceneObject? parent = null)
    {
        var piece = F.World.CreateObject(name, parent);
        piece.Transform.Position = position;
        piece.Add(new SpriteRenderer { Sprite = new Sprite(name, new Vector2(50, 50)), SortingOrder = 9 });
        AddCollider(piece, 0.5f, trigger: false);
        return piece;
    }

    public void AddCollider(SceneObject obj, float size, bool trigger)
    {
        if (_3d) obj.Add(new BoxCollider3D { Size = new Vector3(size, size, size), IsTrigger = trigger });
        else obj.Add(new BoxCollider2D { Size = new Vector2(size, size), IsTrigger = trigger });
    }

    public void SweepTo(float x)
    {
        var from = Tool.Transform.Position.X;
        var moves = (int)MathF.Ceiling(MathF.Abs(x - from) / 0.25f);
        for (var i = 1; i <= moves; i++)
        {
            Tool.Transform.Position = new Vector3(from + (x - from) * i / moves, 0, 0);
            F.Host.RunFrames(2);
        }
    }

    /// <summary>The sorting orders of the burst copies in the scene.</summary>
    public List<int> Bursts(string name = "sparkle") =>
        F.World.Roots.Where(r => r.Name == name && !r.IsRemovePending).Select(r => r.Get<Renderer>()!.SortingOrder).ToList();

    public List<string> Debug => F.Host.LogLines.Debug.ToList();
}
