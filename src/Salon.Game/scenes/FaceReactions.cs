using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.UI;
using Salon.Game.Effects;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Scenes;

/// <summary>
/// Her face lives: the pictures of her eyes, brows and mouth swap with what happens. She blinks every few seconds;
/// her eyes follow the held tool; she frowns while a dirt spot or a germ is on her (a piece under <see cref="dirt"/>
/// with a live collider); she giggles while a tool is held over her face (eyes shut, where
/// <see cref="giggle_shuts_eyes"/>); at each finished step (a coin counted, or a step finished by any
/// <see cref="IFinishesSteps"/> of the scene) she gasps "o" with her brows up, saying "wow" or, every other time,
/// her own name, then smiles; each bite of the <see cref="snack"/> opens her mouth; a press on <see cref="next"/>
/// makes her bounce for joy. In the photo she beams (<see cref="beaming"/>), and while the photo is taken her
/// eyes are open and she beams whatever else goes on.
/// <para>
/// Her parts are found by name under <see cref="girl"/> (this object where it is empty), and found again whenever
/// they go: the look that travels in takes the place of the scene's own girl. The swaps use the shared face's
/// pictures ("girl/eyes_closed" and so on), which the picked girl's own replace, and only these parts change: the
/// makeup layers above them stay as they are. A picture the game lacks leaves the part in its last good state.
/// </para>
/// </summary>
public sealed class FaceReactions : Component, IEveryFrame, INamesSprites, ICheckedInScene
{
    public const string EyesOpen = "girl/eyes", EyesClosed = "girl/eyes_closed";
    public const string BrowsCalm = "girl/brows", BrowsFrown = "girl/brows_frown", BrowsUp = "girl/brows_up";
    public const string MouthSmile = "girl/mouth", MouthO = "girl/mouth_o", MouthGiggle = "girl/mouth_giggle";
    public const string MouthBeam = "girl/mouth_beam";

    /// <summary>The object she is, by name; empty: this object. She bounces as a whole.</summary>
    public string girl = "";

    /// <summary>Her parts, by name under <see cref="girl"/>.</summary>
    public string eyes = "eyes", brows = "brows", mouth = "mouth", face_area = "face_area";

    /// <summary>Her open eyes' picture: the travelling look draws them as eye whites under lenses and lids.</summary>
    public string eyes_open = EyesOpen;

    /// <summary>What her shut eyes hide (lenses, lids), by name under <see cref="girl"/> or else in the scene.</summary>
    public List<string> hidden_while_closed = new();

    /// <summary>What follows the held tool, by name like <see cref="hidden_while_closed"/>; empty: her eyes.</summary>
    public List<string> pupils = new();

    public List<SceneObject> dirt = new();

    /// <summary>Dirt drawn as a layer of her face (the sponge's mud film): dirty while it shows at more than half strength.</summary>
    public List<SceneObject> dirt_layers = new();

    public SceneObject? next;
    public AudioClip? wow;

    /// <summary>
    /// Whether a giggle shuts her eyes. In the makeup scenes it does not, and she does not blink while a tool is on
    /// her face: the shadow, liner and mascara go on open eyes.
    /// </summary>
    public bool giggle_shuts_eyes = true;

    /// <summary>While any of these is active (the lipstick's step), a tool on her face leaves her mouth smiling, so
    /// that the lipstick goes on the lips it is drawn for.</summary>
    public List<SceneObject> mouth_still_while = new();

    /// <summary>A snack she bites: each bite opens her mouth for a moment.</summary>
    public EatScript? snack;

    /// <summary>In the photo: a big happy smile at rest, with her brows up.</summary>
    public bool beaming;

    /// <summary>The photo's share button: while it takes the photo, her eyes are open and she beams.</summary>
    public SS? photo;

    public float bounce_seconds = 0.5f, bounce_height = 0.25f;

    public float blink_min = 2.5f, blink_max = 5.5f, blink_seconds = 0.14f, gasp_seconds = 0.9f, bite_seconds = 0.3f;

    /// <summary>How far her eyes move towards the held tool, in world units.</summary>
    public float look_reach = 0.04f;

    private float _nextBlink, _blinkLeft, _gaspLeft, _bounceLeft, _biteLeft, _lifted;
    private int _coins, _finished, _gasps;
    private List<IFinishesSteps>? _steps;
    private SceneObject? _girl;
    private Vector3 _standing;
    private readonly Dictionary<string, SceneObject?> _parts = new();
    private readonly Dictionary<SceneObject, Vector3> _rest = new();
    private readonly Dictionary<SceneObject, string> _shown = new();
    private readonly HashSet<SpriteRenderer> _hidden = new();

    IEnumerable<string> INamesSprites.SpritePaths =>
        new[] { eyes_open, EyesClosed, BrowsCalm, BrowsFrown, BrowsUp, Rest, MouthO, MouthGiggle }.Distinct();

    public IEnumerable<string> CheckScene(SceneCheckContext scene) =>
        new[] { girl, eyes, brows, mouth }.Concat(hidden_while_closed).Concat(pupils)
            .Where(name => name.Length > 0 && !scene.ObjectNames.Contains(name))
            .Select(name => $"FaceReactions finds no '{name}' on her: that part of her face cannot react");

    protected override void OnActivate()
    {
        _nextBlink = World.Random.Range(blink_min, blink_max);
        _coins = GameManager.Instance.coin_score;
        snack?.ActionDownEvent.Add(() => _biteLeft = bite_seconds);
    }

    /// <summary>Whether she is in the air of a happy bounce.</summary>
    public bool Bouncing => _bounceLeft > 0f;

    /// <summary>The object she is now: the scene's own, or the look that travelled in.</summary>
    public SceneObject? Girl => Find();

    private string Rest => beaming ? MouthBeam : MouthSmile;

    private bool TakingPhoto => photo is { isProcessing: true };

    public void OnFrame()
    {
        var dt = World.Time.Delta;
        var finished = StepsFinished();
        if (GameManager.Instance.coin_score > _coins || finished > _finished) Gasp();
        (_coins, _finished) = (GameManager.Instance.coin_score, finished);
        Bounce(dt);
        _gaspLeft = MathF.Max(0f, _gaspLeft - dt);
        _biteLeft = MathF.Max(0f, _biteLeft - dt);

        var onHer = ToolOnHer();
        Blink(dt, holdStill: onHer && !giggle_shuts_eyes);
        var giggling = onHer && !TakingPhoto;
        var closed = !TakingPhoto && (_blinkLeft > 0f || (giggling && giggle_shuts_eyes && _gaspLeft <= 0f));
        ShowEyes(closed);
        Show(Part(brows), TakingPhoto || _gaspLeft > 0f ? BrowsUp : Dirty() ? BrowsFrown : beaming ? BrowsUp : BrowsCalm);
        Show(Part(mouth), TakingPhoto ? Rest
            : _gaspLeft > 0f || _biteLeft > 0f ? MouthO
            : giggling && !MouthStill() ? MouthGiggle
            : Rest);
        FollowTool();
    }

    /// <summary>The state a part shows now, by the shared face's picture ("girl/mouth_o"); null before its first swap.</summary>
    public string? Showing(SceneObject? part) => part != null && _shown.TryGetValue(part, out var path) ? path : null;

    /// <summary>The state her part of this name shows now, as <see cref="Showing"/>.</summary>
    public string? Showing(string part) => Showing(Part(part));

    private void Gasp()
    {
        // Steps that end together (a coin and a kind) make one gasp and one voice.
        var already = _gaspLeft > 0f;
        _gaspLeft = gasp_seconds;
        if (already) return;
        var name = GameManager.Instance.girl_name.Length > 0 ? GameManager.Instance.girl_name : Girls.First.Name;
        var voice = _gasps++ % 2 == 0 ? wow : World.Assets.Clip("sounds/name_" + name.ToLowerInvariant());
        if (voice != null) ToolVoice.PlayThroughFirst(Object, voice);
    }

    /// <summary>Every step finished so far by the scene's components that count them (gathered at the first frame).</summary>
    private int StepsFinished()
    {
        if (_steps == null)
        {
            _steps = new List<IFinishesSteps>();
            foreach (var root in World.Roots) Gather(root, _steps);
            return _finished = _steps.Sum(s => s.StepsFinished);
        }
        var sum = 0;
        foreach (var s in _steps) sum += s.StepsFinished;
        return sum;
    }

    private static void Gather(SceneObject obj, List<IFinishesSteps> into)
    {
        into.AddRange(obj.Components.OfType<IFinishesSteps>());
        foreach (var child in obj.Children) Gather(child, into);
    }

    /// <summary>
    /// Up and down again over <see cref="bounce_seconds"/>, above where she stands: a move of her own (a walk, a
    /// drop onto the stage) goes on under it, and she lands where that left her.
    /// </summary>
    private void Bounce(float dt)
    {
        if (next != null && World.Input.PointerPressed && World.Pointer.Pressed == next) _bounceLeft = bounce_seconds;
        if (_bounceLeft <= 0f && _lifted == 0f || Find() is not { } her) return;
        var at = her.Transform.LocalPosition;
        // Moved by something else (her walk in, set where she stands): she bounces from there.
        if (at != _standing + new Vector3(0f, _lifted, 0f)) _standing = at;
        // A next button that leaves at once takes her on as she stands, never in mid-air.
        _bounceLeft = World.SceneLoadRequested ? 0f : MathF.Max(0f, _bounceLeft - dt);
        _lifted = _bounceLeft > 0f ? MathF.Sin(MathF.PI * (1f - _bounceLeft / bounce_seconds)) * bounce_height : 0f;
        her.Transform.LocalPosition = _standing + new Vector3(0f, _lifted, 0f);
    }

    private void Blink(float dt, bool holdStill)
    {
        _blinkLeft = MathF.Max(0f, _blinkLeft - dt);
        _nextBlink -= dt;
        if (_nextBlink > 0f || holdStill) return;
        _blinkLeft = blink_seconds;
        _nextBlink = World.Random.Range(blink_min, blink_max);
    }

    // A press on the shade of an open panel holds nothing: that tap only closes the panel.
    private bool Held => World.Input.PointerDown
        && (World.Pointer.Pressed is { } pressed ? !pressed.Has<PointerShade>() : World.EventSystem.OwnsPointer);

    private bool ToolOnHer()
    {
        if (!Held || Part(face_area) is not { } area || !World.Pointer.TryGetWorldPosition(out var p)) return false;
        if (area.Get<Collider>() is { } collider) return collider.ContainsPoint2D(new Vector2(p.X, p.Y));
        return area.Get<Renderer>() is { } r && r.Bounds.ContainsStrictly2D(p);
    }

    // Loops rather than queries: these run every frame, and make no garbage.
    private bool Dirty()
    {
        foreach (var layer in dirt_layers)
            if (layer.ActiveInHierarchy && layer.Get<SpriteRenderer>() is { Enabled: true } picture && picture.Colour.A > 0.5f) return true;
        foreach (var group in dirt)
            for (var i = 0; i < group.Children.Count; i++)
            {
                var piece = group.Children[i];
                if (!piece.ActiveInHierarchy) continue;
                for (var c = 0; c < piece.Components.Count; c++)
                    if (piece.Components[c] is Collider { IsLive: true }) return true;
            }
        return false;
    }

    private bool MouthStill()
    {
        foreach (var obj in mouth_still_while)
            if (obj.ActiveInHierarchy) return true;
        return false;
    }

    private void ShowEyes(bool closed)
    {
        Show(Part(eyes), closed ? EyesClosed : eyes_open);
        foreach (var name in hidden_while_closed)
        {
            if (Part(name, anywhere: true)?.Get<SpriteRenderer>() is not { } renderer) continue;
            // Only over eyes that did shut: a closed picture the game lacks leaves them open, lenses and all.
            if (closed && renderer.Enabled && Showing(Part(eyes)) == EyesClosed)
            {
                renderer.Enabled = false;
                _hidden.Add(renderer);
            }
            else if (!closed && _hidden.Remove(renderer)) renderer.Enabled = true;
        }
    }

    private void FollowTool()
    {
        var offset = Vector3.Zero;
        var eye = Part(eyes);
        if (Held && eye != null && World.Pointer.TryGetWorldPosition(out var p))
        {
            var towards = new Vector2(p.X - eye.Transform.Position.X, p.Y - eye.Transform.Position.Y);
            if (towards.LengthSquared() > 1e-6f)
            {
                var d = Vector2.Normalize(towards) * look_reach;
                offset = new Vector3(d.X, d.Y, 0f);
            }
        }
        if (pupils.Count == 0) Look(Part(eyes), offset);
        foreach (var name in pupils) Look(Part(name, anywhere: true), offset);
    }

    private void Look(SceneObject? pupil, Vector3 offset)
    {
        if (pupil != null && _rest.TryGetValue(pupil, out var rest)) pupil.Transform.LocalPosition = rest + offset;
    }

    private void Show(SceneObject? part, string path)
    {
        if (part?.Get<SpriteRenderer>() is not { } renderer || _shown.GetValueOrDefault(part) == path) return;
        // The picked girl's picture stands in for the shared one; one the game lacks leaves the part as it was.
        if (World.Assets.Sprite(path) is not { } sprite) return;
        renderer.Sprite = sprite;
        _shown[part] = path;
    }

    private SceneObject? Find()
    {
        if (Live(_girl)) return _girl;
        _parts.Clear();
        _girl = girl.Length == 0 ? Object : World.Find(girl);
        return _girl;
    }

    /// <summary>Her part of this name, found again when it has gone; with <paramref name="anywhere"/>, in the scene if not on her.</summary>
    private SceneObject? Part(string name, bool anywhere = false)
    {
        var her = Find();
        if (her == null || name.Length == 0) return null;
        if (_parts.TryGetValue(name, out var known) && (known == null ? !anywhere : Live(known))) return known;
        var found = Below(her, name) ?? (anywhere ? World.Find(name) : null);
        _parts[name] = found;
        if (found != null) _rest[found] = found.Transform.LocalPosition;
        return found;
    }

    private static bool Live(SceneObject? obj) => obj is { IsRemoved: false, IsRemovePending: false, ActiveInHierarchy: true };

    private static SceneObject? Below(SceneObject obj, string name)
    {
        for (var i = 0; i < obj.Children.Count; i++)
        {
            var child = obj.Children[i];
            if (!Live(child)) continue;
            if (child.Name == name) return child;
            if (Below(child, name) is { } found) return found;
        }
        return null;
    }
}
