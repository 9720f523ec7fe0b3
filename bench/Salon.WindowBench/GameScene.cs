/*
 * Builds one scene that can be drawn in two ways, so that the engine's frame can be compared with
 * hand-written Raylib calls. The constructor fills the world, and EngineFrame advances and draws
 * it through the backend. PrepareBare then copies texture regions, offsets and sizes out of that
 * world, and BareFrame draws from these copies. The order matters: EngineFrame, then PrepareBare,
 * then BareFrame. Both ways take group motion from Pose and share the camera and the backend's
 * textures, so Dispose comes after the last frame of either kind.
 */
using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Drawing;
using Salon.Engine.Assets;
using Salon.Engine.Core;
using Salon.Engine.Particles;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.WindowBench;

/// <summary>
/// A scene built like the game's: a background, groups of sprites under parents that turn and bob every frame
/// (art from many files, so the atlas has several pages), text labels and sparkles. <see cref="BareFrame"/> draws
/// the same with a plain Raylib loop over arrays worked out beforehand, moving the groups and the sparkles itself.
/// </summary>
public sealed class GameScene : IDisposable
{
    /// <summary>
    /// Sprites are made in whole groups, so the number asked for is rounded down to a multiple of
    /// 25, but never below one group: 1,010 gives 40 groups and 1,000 sprites, and 10 gives 25.
    /// </summary>
    public const int PerGroup = 25;
    private const int ParticlesPerSystem = 150;
    /// <summary>
    /// Used by both the particle systems and the bare loop, so a change here keeps their load
    /// alike. A sparkle travels at most 2 * 1.5 = 3 units from its origin.
    /// </summary>
    private const float Lifetime = 1.5f, ParticleSpeed = 2f, ParticleSize = 0.3f;

    private static readonly string[] Folders = ["girl", "hairs", "choices", "kitchen", "makeup", "tools", "accessories", "Lenses", "effects"];
    private static readonly string[] Texts = ["Salon", "Choose a look", "Well done!", "Tap the sponge", "Coins 120", "Next"];
    private static readonly Vector3[] SparkleAt = [new(-4, -2, 0), new(4, -2, 0), new(-4, 2, 0), new(4, 2, 0)];

    private readonly World _world;
    private readonly RaylibBackend _backend;
    private readonly Group[] _groups;
    private readonly (string Text, Vector2 At, float Size)[] _texts;
    private Texture2D _backgroundTexture;
    private Rectangle _backgroundSource, _backgroundDest;
    private AtlasRegion _sparkle = null!;
    private Color _backgroundColour;
    private float _bareTime;

    /// <summary>
    /// One group's motion settings, read by its Mover and by the bare loop. Only Children is filled
    /// later, by PrepareBare; until then it is empty and the bare loop draws nothing for the group.
    /// </summary>
    private sealed class Group
    {
        public Vector3 Base;
        public float Spin;
        public float Phase;
        public int Order;
        public (Texture2D Texture, Rectangle Source, Vector2 Offset, Vector2 Size)[] Children = [];
    }

    /// <summary>Turns and bobs its object: the same motion <see cref="BareFrame"/> works out for a group.</summary>
    private sealed class Mover : Component, IEveryFrame
    {
        public Group Group = null!;
        /// <summary>
        /// Each mover keeps its own clock, apart from _bareTime, so bare frames do not advance the
        /// engine's motion.
        /// </summary>
        private float _time;

        public void OnFrame()
        {
            _time += World.Time.Delta;
            var (position, degrees) = Pose(Group, _time);
            Transform.LocalPosition = position;
            Transform.LocalEuler = new Vector3(0, 0, degrees);
        }
    }

    public GameScene(int sprites, bool fullSize)
    {
        _world = new World();
        var library = new ResourceLibrary(AssetFolders.Locate().Resources, _world.Log);
        _world.Assets = library;
        _backend = new RaylibBackend(library, _world.Log);
        _world.Backend = _backend;
        _world.CreateObject("Main Camera").Add<Camera>();
        _world.CreateObject("background").Add(new SpriteRenderer { Sprite = library.Sprite("scene/salon_bg"), SortingOrder = -10 });

        // Sorting makes the choice of art independent of the order in which the file system lists
        // files. The last four characters cut off are ".svg", and OfType drops names for which the
        // library gives no sprite. At least one sprite must remain, since the art is indexed
        // modulo its length.
        var art = Folders.SelectMany(folder => Directory.GetFiles(Path.Combine(library.Root, folder), "*.svg"))
            .Select(file => Path.GetRelativePath(library.Root, file)[..^4].Replace('\\', '/')).Order()
            .Select(library.Sprite).OfType<Sprite>().ToArray();
        // The fixed seed gives the same layout on each run, so timings of different runs compare
        // the same scene.
        var random = new Random(7);
        _groups = new Group[Math.Max(1, sprites / PerGroup)];
        for (var g = 0; g < _groups.Length; g++)
        {
            // Order runs from 0 to 4 and must stay within the range that BareFrame's order loop
            // covers, or the bare loop would leave groups out.
            var group = _groups[g] = new Group
            {
                Base = new Vector3(random.NextSingle() * 12f - 6f, random.NextSingle() * 8f - 4f, 0f),
                Spin = random.NextSingle() * 60f - 30f, Phase = random.NextSingle() * 6f, Order = g % 5,
            };
            var parent = _world.CreateObject($"group {g}");
            parent.Add(new Mover { Group = group });
            for (var i = 0; i < PerGroup; i++)
            {
                var sprite = art[(g * PerGroup + i) % art.Length];
                // Unless full size is asked for, the longer side becomes 0.4 units: a 2 by 1
                // sprite gets scale 0.2 and is drawn 0.4 by 0.2.
                var scale = fullSize ? 1f : 0.4f / MathF.Max(sprite.Size.X, sprite.Size.Y);
                var child = _world.CreateObject($"sprite {i}", parent);
                var angle = i * MathF.Tau / PerGroup;
                // One turn of a spiral: the radius grows from 0.3 for the first sprite to 0.3 + 24
                // * 0.04 = 1.26 for the last.
                child.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (0.3f + i * 0.04f);
                child.Transform.LocalScale = new Vector3(scale, scale, 1f);
                child.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = group.Order });
            }
        }
        // Labels step 2 units to the right and alternate between top and bottom: the first is at
        // (-5, 4.2), the second at (-3, -4.2).
        _texts = Texts.Select((text, i) => (text, new Vector2(-5f + i * 2f, 4.2f - (i % 2) * 8.4f), 0.5f)).ToArray();
        foreach (var (text, at, size) in _texts)
            _world.CreateObject(text).With(new Vector3(at, 0f)).Add(new TextLabel { Text = text, Size = size, SortingOrder = 20 });
        // The rate is 150 / 1.5 = 100 particles a second, which just replaces those that expire,
        // so each system settles near its maximum of 150.
        foreach (var at in SparkleAt)
            _world.CreateObject("sparkles").With(at).Add(new ParticleSystem
            {
                Loop = true, Rate = ParticlesPerSystem / Lifetime, MaxParticles = ParticlesPerSystem, LifetimeMin = Lifetime, LifetimeMax = Lifetime,
                SpeedMin = ParticleSpeed, SpeedMax = ParticleSpeed, StartSize = ParticleSize, EndSize = ParticleSize,
                Sprite = library.Sprite("particles/sparkle"),
            });
    }

    public RaylibBackend Backend => _backend;

    public int Sprites => _groups.Length * PerGroup;

    public void EngineFrame()
    {
        Raylib.BeginDrawing();
        _world.RunFrame(1f / 60f);
        Raylib.EndDrawing();
    }

    /// <summary>Once the engine has drawn the scene: where every picture sits in the atlas, for the bare loop.</summary>
    public void PrepareBare()
    {
        var textures = _backend.Textures;
        // Groups and parents are paired by position, which relies on Roots listing the parents in
        // the order they were created. The Mover test leaves out the camera, background, labels
        // and sparkles.
        foreach (var (group, parent) in _groups.Zip(_world.Roots.Where(r => r.Has<Mover>())))
            group.Children = parent.Children.Select(child =>
            {
                var sprite = child.Get<SpriteRenderer>()!.Sprite!;
                var region = textures.Region(sprite)!;
                // The X scale serves for both sides because the constructor gives each child the
                // same scale in X and Y.
                var size = sprite.Size * child.Transform.LocalScale.X;
                return (region.Texture, region.Source, new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y), size);
            }).ToArray();
        var camera = _world.MainCamera!;
        _backgroundColour = Colours.ToRaylib(camera.Background);
        var background = _world.Roots.First(r => r.Name == "background").Get<SpriteRenderer>()!.Sprite!;
        var backgroundRegion = textures.Region(background)!;
        (_backgroundTexture, _backgroundSource) = (backgroundRegion.Texture, backgroundRegion.Source);
        var ppu = 1f / camera.UnitsPerPixel;
        var centre = camera.WorldToScreen(Vector3.Zero);
        // The rectangle is centred on the world's origin and worked out once, so a later change of
        // camera or window size needs another PrepareBare.
        _backgroundDest = new Rectangle(centre.X - background.Size.X * ppu / 2, centre.Y - background.Size.Y * ppu / 2, background.Size.X * ppu, background.Size.Y * ppu);
        _sparkle = textures.Region(_world.Assets.Sprite("particles/sparkle")!)!;
        _bareTime = 0f;
    }

    public void BareFrame()
    {
        var camera = _world.MainCamera!;
        var ppu = 1f / camera.UnitsPerPixel;
        _bareTime += 1f / 60f;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_backgroundColour);
        Raylib.DrawTexturePro(_backgroundTexture, _backgroundSource, _backgroundDest, Vector2.Zero, 0f, Color.White);
        // One pass for each sorting order, lowest first, so that higher groups cover lower ones as
        // in the engine's scene.
        for (var order = 0; order < 5; order++)
            foreach (var group in _groups)
            {
                if (group.Order != order) continue;
                var (position, degrees) = Pose(group, _bareTime);
                var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
                foreach (var (texture, source, offset, size) in group.Children)
                {
                    // Turns the child's offset by the group's angle before adding the group's
                    // position: at 90 degrees, offset (1, 0) becomes (0, 1).
                    var at = camera.WorldToScreen(position + new Vector3(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, 0f));
                    var (w, h) = (size.X * ppu, size.Y * ppu);
                    // The origin at half the size makes the picture turn about its centre. The
                    // angle is negated because Raylib turns clockwise for positive degrees, while
                    // the offset above turns counter-clockwise.
                    Raylib.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, w, h), new Vector2(w / 2, h / 2), -degrees, Color.White);
                }
            }
        var px = ParticleSize * ppu;
        foreach (var origin in SparkleAt)
            for (var i = 0; i < ParticlesPerSystem; i++)
            {
                // Ages are spread evenly, 0.01 seconds apart, and wrap at the lifetime, so no
                // particle state is stored. At time 1, particle 75 has age 1.75 % 1.5 = 0.25 and
                // is 0.5 units out.
                var age = (_bareTime + i * Lifetime / ParticlesPerSystem) % Lifetime;
                var (sin, cos) = MathF.SinCos(i * 2.39996f);
                var at = camera.WorldToScreen(origin + new Vector3(cos, sin, 0f) * (ParticleSpeed * age));
                Raylib.DrawTexturePro(_sparkle.Texture, _sparkle.Source, new Rectangle(at.X, at.Y, px, px), new Vector2(px / 2, px / 2), 0f, Color.White);
            }
        foreach (var (text, at, size) in _texts)
        {
            var screen = camera.WorldToScreen(new Vector3(at, 0f));
            Raylib.DrawTextEx(Raylib.GetFontDefault(), text, screen, size * ppu, 2f, Color.White);
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Depends only on the group and the time, so both ways of drawing agree at equal times. With
    /// spin 30, a group has turned 60 degrees after 2 seconds; the bob stays within 0.3 units of
    /// Base.
    /// </summary>
    private static (Vector3 Position, float Degrees) Pose(Group group, float time) =>
        (group.Base + new Vector3(0f, MathF.Sin(time * 2f + group.Phase) * 0.3f, 0f), group.Spin * time);

    public void Dispose() => _backend.Dispose();
}

internal static class SceneObjectExtensions
{
    /// <summary>
    /// Sets the local position, which is also the world position for the root objects it is used on
    /// here, and returns the same object so that calls can be chained.
    /// </summary>
    public static SceneObject With(this SceneObject obj, Vector3 position)
    {
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
