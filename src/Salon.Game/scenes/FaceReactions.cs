using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// Her face lives: the pictures of her eyes, brows and mouth swap with what happens. She blinks every few seconds;
/// her eyes follow the held tool; she frowns while a dirt spot or a germ is on her (a piece under <see cref="dirt"/>
/// with a live collider); she giggles, eyes shut, while a tool is held over <see cref="face_area"/>; and at each
/// finished step (a coin counted) she gasps "o" with her brows up, saying "wow" or, every other time, her own
/// name, then smiles; a press on <see cref="next"/> makes her bounce for joy. The swaps use the shared face's
/// pictures ("girl/eyes_closed" and so on), which the picked girl's own replace, and only these three parts change:
/// the makeup layers above them stay as they are. A picture the game lacks leaves the part in its last good state.
/// </summary>
public sealed class FaceReactions : Component, IEveryFrame, ICheckedInScene
{
    public const string EyesOpen = "girl/eyes", EyesClosed = "girl/eyes_closed";
    public const string BrowsCalm = "girl/brows", BrowsFrown = "girl/brows_frown", BrowsUp = "girl/brows_up";
    public const string MouthSmile = "girl/mouth", MouthO = "girl/mouth_o", MouthGiggle = "girl/mouth_giggle";

    public SceneObject? eyes;
    public SceneObject? brows;
    public SceneObject? mouth;
    public List<SceneObject> dirt = new();
    public SceneObject? face_area;
    public SceneObject? next;
    public AudioClip? wow;

    public float bounce_seconds = 0.5f, bounce_height = 0.25f;

    public float blink_min = 2.5f, blink_max = 5.5f, blink_seconds = 0.14f, gasp_seconds = 0.9f;

    /// <summary>How far her eyes move towards the held tool, in world units.</summary>
    public float look_reach = 0.04f;

    private float _nextBlink, _blinkLeft, _gaspLeft, _bounceLeft;
    private int _coins, _gasps;
    private Vector3 _eyesRest, _rest;
    private readonly Dictionary<SceneObject, string> _shown = new();

    public IEnumerable<string> CheckScene(SceneCheckContext scene) =>
        new[] { EyesOpen, EyesClosed, BrowsCalm, BrowsFrown, BrowsUp, MouthSmile, MouthO, MouthGiggle }
            .Where(p => !scene.HasSprite(p)).Select(p => $"FaceReactions has no sprite '{p}' for her face");

    protected override void OnActivate()
    {
        _nextBlink = World.Random.Range(blink_min, blink_max);
        _coins = GameManager.Instance.coin_score;
        if (eyes != null) _eyesRest = eyes.Transform.LocalPosition;
        _rest = Transform.LocalPosition;
    }

    /// <summary>Whether she is in the air of a happy bounce.</summary>
    public bool Bouncing => _bounceLeft > 0f;

    public void OnFrame()
    {
        var dt = World.Time.Delta;
        if (GameManager.Instance.coin_score > _coins) Gasp();
        _coins = GameManager.Instance.coin_score;
        Bounce(dt);
        _gaspLeft = MathF.Max(0f, _gaspLeft - dt);
        Blink(dt);

        var giggling = ToolOnHer();
        Show(eyes, _blinkLeft > 0f || (giggling && _gaspLeft <= 0f) ? EyesClosed : EyesOpen);
        Show(brows, _gaspLeft > 0f ? BrowsUp : Dirty() ? BrowsFrown : BrowsCalm);
        Show(mouth, _gaspLeft > 0f ? MouthO : giggling ? MouthGiggle : MouthSmile);
        FollowTool();
    }

    /// <summary>The state a part shows now, by the shared face's picture ("girl/mouth_o"); null before its first swap.</summary>
    public string? Showing(SceneObject? part) => part != null && _shown.TryGetValue(part, out var path) ? path : null;

    private void Gasp()
    {
        _gaspLeft = gasp_seconds;
        var name = GameManager.Instance.girl_name.Length > 0 ? GameManager.Instance.girl_name : "Bella";
        var voice = _gasps++ % 2 == 0 ? wow : World.Assets.Clip("sounds/name_" + name.ToLowerInvariant());
        if (voice != null) ToolVoice.PlayThroughFirst(Object, voice);
    }

    private void Bounce(float dt)
    {
        if (next != null && World.Input.PointerPressed && World.Pointer.Pressed == next) _bounceLeft = bounce_seconds;
        if (_bounceLeft <= 0f) return;
        _bounceLeft = MathF.Max(0f, _bounceLeft - dt);
        var up = MathF.Sin(MathF.PI * (1f - _bounceLeft / bounce_seconds)) * bounce_height;
        Transform.LocalPosition = _rest + new Vector3(0f, up, 0f);
    }

    private void Blink(float dt)
    {
        _blinkLeft = MathF.Max(0f, _blinkLeft - dt);
        _nextBlink -= dt;
        if (_nextBlink > 0f) return;
        _blinkLeft = blink_seconds;
        _nextBlink = World.Random.Range(blink_min, blink_max);
    }

    private bool Held => World.Input.PointerDown && (World.Pointer.Pressed != null || World.EventSystem.OwnsPointer);

    private bool ToolOnHer()
    {
        if (!Held || face_area == null || !World.Pointer.TryGetWorldPosition(out var p)) return false;
        var point = new Vector2(p.X, p.Y);
        if (face_area.Get<Collider>() is { } area) return area.ContainsPoint2D(point);
        return face_area.Get<Renderer>() is { } r && r.Bounds.ContainsStrictly2D(p);
    }

    private bool Dirty() => dirt.Any(group => group.Children.Any(piece => piece.ActiveInHierarchy && piece.Components.OfType<Collider>().Any(c => c.IsLive)));

    private void FollowTool()
    {
        if (eyes == null) return;
        var offset = Vector3.Zero;
        if (Held && World.Pointer.TryGetWorldPosition(out var p))
        {
            var towards = new Vector2(p.X - eyes.Transform.Position.X, p.Y - eyes.Transform.Position.Y);
            if (towards.LengthSquared() > 1e-6f)
            {
                var d = Vector2.Normalize(towards) * look_reach;
                offset = new Vector3(d.X, d.Y, 0f);
            }
        }
        eyes.Transform.LocalPosition = _eyesRest + offset;
    }

    private void Show(SceneObject? part, string path)
    {
        if (part?.Get<SpriteRenderer>() is not { } renderer || _shown.GetValueOrDefault(part) == path) return;
        // The picked girl's picture stands in for the shared one; one the game lacks leaves the part as it was.
        if (World.Assets.Sprite(path) is not { } sprite) return;
        renderer.Sprite = sprite;
        _shown[part] = path;
    }
}
