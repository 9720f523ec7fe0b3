using Salon.Engine.Assets;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Desktop.Drawing;

/// <summary>
/// The textures of the sprites on screen, rasterised at the size they are drawn (world art at the camera's
/// pixels per unit, UI art at the canvas's scale) and packed into the atlas.
/// <list type="bullet">
/// <item>Each picture is trimmed of its clear edges, and only the trimmed rectangle is drawn and kept.</item>
/// <item>Art that a frame needs for the first time is rasterised before the frame draws, on every core at once.</item>
/// <item>Art stays across scene changes, so what the next scene shares is not rasterised again; art that neither
/// the last scene nor this one drew is given back at a scene change, and the last scene's art that this one has
/// not drawn and no scene ahead wants is given back once the scene has settled.</item>
/// <item>The art of a scene that may come next is rasterised in the background while this scene shows, a few
/// pictures at a time, so that its first frame finds it ready; prepared art that the scene entered does not
/// use is given back at the change.</item>
/// <item>When the window's scale changes a lot (resize, fullscreen), the art is rasterised again in the background
/// while the old pictures go on being drawn at the new size, a few at a time, and each is swapped when its new one
/// is ready.</item>
/// </list>
/// </summary>
public sealed class SpriteTextures(ResourceLibrary? library) : IDisposable
{
    private const float MaxTextureSide = 4096f;

    /// <summary>Art within this ratio of the wanted scale is sharp enough and is not rasterised again.</summary>
    private const float Tolerance = 1.25f;

    private readonly TextureAtlas _atlas = new();
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);
    private readonly List<SpriteArt> _arts = new();
    private readonly List<SpriteArt> _needed = new();
    private readonly List<SpriteArt> _coming = new();
    private readonly Queue<SpriteArt> _toPrepare = new();
    private readonly Queue<SpriteArt> _toRescale = new();
    private readonly HandBackSchedule _handBack = new();
    private SceneEntry? _sceneKey;
    private int _scene;

    /// <summary>Rasterisations of prepared art running at once: the other cores go on drawing the frame.</summary>
    private const int PrepareAtOnce = 3;

    /// <summary>Frames into a scene after which the art it has not drawn, and no scene ahead wants, is given back.</summary>
    private const int SettledFrames = 30;

    private int _framesInScene;

    /// <summary>Screen pixels per art pixel for world sprites this frame.</summary>
    public float WorldScale { get; private set; } = 1f;

    /// <summary>Screen pixels per art pixel for UI images this frame.</summary>
    public float UiScale { get; private set; } = 1f;

    public TextureAtlas Atlas => _atlas;

    /// <summary>Art rasterising in the background.</summary>
    public int Pending => _coming.Count;

    /// <summary>
    /// Rasterises one small picture in the background while the window opens and the first scene is built, so
    /// that the first art's frame does not also wait for the drawing libraries to be loaded and compiled.
    /// </summary>
    public void WarmUp()
    {
        if (library is null || !Directory.Exists(library.Root)) return;
        var root = library.Root;
        _ = Task.Run(() =>
        {
            try
            {
                if (Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).FirstOrDefault() is { } file)
                    SvgRasterizer.RasterizeTrimmed(file, 16f, 16f, 1f);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only a head start: a picture that cannot be read is reported when a scene draws it.
            }
        });
    }

    public void BeginFrame(float worldScale, float uiScale, SceneEntry? scene)
    {
        var rescaled = !Close(worldScale, WorldScale) || !Close(uiScale, UiScale);
        WorldScale = worldScale;
        UiScale = uiScale;
        if (!ReferenceEquals(scene, _sceneKey))
        {
            _sceneKey = scene;
            _scene++;
            var entered = scene?.Index ?? -1;
            GiveBack(art => art.LastScene < _scene - 1 && !art.PreparedFor.Contains(entered));
            DropPreparing();
            _framesInScene = 0;
            _handBack.Changed();
        }
        _framesInScene++;
        // After a change of scale the art of other scenes would keep its old pages alive: it is given back, and
        // rasterised afresh when a scene draws it again.
        if (rescaled)
        {
            GiveBack(art => art.LastScene < _scene);
            _handBack.Changed();
        }
        TakeFinished();
        StartPreparing();
        switch (_handBack.Next(artComing: _coming.Count > 0))
        {
            case HandBackSchedule.HandBack.Release: NativeHeap.Trim(release: true); break;
            case HandBackSchedule.HandBack.Collect: NativeHeap.Trim(); break;
        }
    }

    /// <summary>The frame on which the scene has settled: every scene ahead has been announced by now.</summary>
    public bool Settled => _framesInScene == SettledFrames;

    /// <summary>
    /// Once the scene has settled: the large pictures of the last scene that this one neither drew nor holds
    /// (<paramref name="held"/>, the sprites of its objects, shown or hidden) and that no scene ahead wants are
    /// given back. Small ones stay, for the bursts a scene copies later.
    /// </summary>
    public void GiveBackUnheld(IEnumerable<(Sprite Sprite, ArtUse Use)> held)
    {
        var kept = new HashSet<SpriteArt>(ReferenceEqualityComparer.Instance);
        foreach (var (sprite, use) in held)
            if (sprite.BackendData is SpriteArt?[] arts && arts[(int)use] is { } art) kept.Add(art);
        GiveBack(art => art.LastScene < _scene && art.PreparedFor.Count == 0 && art.Coming is null && !art.Queued
                        && !kept.Contains(art) && art.Region is { } region && region.Source.Width * region.Source.Height >= LargePicture);
        _handBack.Settled();
    }

    /// <summary>Pixels from which a picture counts as large.</summary>
    private const float LargePicture = 256 * 256;

    /// <summary>Notes that this frame draws the sprite; call for every sprite before <see cref="RasterizeNeeded"/>.</summary>
    public void Want(Sprite sprite, ArtUse use = ArtUse.World)
    {
        var art = ArtOf(sprite, use);
        if (art.LastScene == _scene && art.Region != null && art.Coming is null && Close(art.Scale, Wanted(art))) return;
        art.LastScene = _scene;
        if (art.Failed || art.File is null) return;
        var wanted = Wanted(art);
        // A photo from outside the game's art (the gallery's) may show a few frames late rather than stall one.
        if (art.Region is null && art.Outside) StartWhenNotComing(art, wanted);
        else if (art.Region is null) _needed.Add(art);
        else if (!Close(art.Scale, wanted) && (art.Coming is null || !Close(art.ComingScale, wanted)) && !art.Queued)
        {
            // Drawn from the old picture meanwhile; a few at a time, so the frames keep the cores they need.
            art.Queued = true;
            _toRescale.Enqueue(art);
        }
    }

    /// <summary>Rasterises, side by side, the art this frame needs and has not got, and waits for art already on its way.</summary>
    public void RasterizeNeeded()
    {
        if (_needed.Count == 0) return;
        foreach (var art in _needed)
            if (art.Coming is null || !Close(art.ComingScale, Wanted(art))) StartInBackground(art, Wanted(art));
        foreach (var art in _needed) Finish(art);
        _needed.Clear();
    }

    /// <summary>Gets the art ready in the background for the scene with that index, which may come next.</summary>
    public void Prepare(Sprite sprite, ArtUse use, int sceneIndex)
    {
        var art = ArtOf(sprite, use);
        if (art.Failed || art.File is null) return;
        art.PreparedFor.Add(sceneIndex);
        if (!art.Queued && !Ready(art))
        {
            art.Queued = true;
            _toPrepare.Enqueue(art);
        }
    }

    /// <summary>The sprite's place in the atlas; null when it cannot be drawn (or, for a photo, not yet).</summary>
    public AtlasRegion? Region(Sprite sprite, ArtUse use = ArtUse.World)
    {
        var art = ArtOf(sprite, use);
        if (art.Region is null && !art.Failed && !art.Outside)
        {
            // Drawn without being wanted first: rasterised on the spot.
            Want(sprite, use);
            RasterizeNeeded();
        }
        return art.Region;
    }

    private SpriteArt ArtOf(Sprite sprite, ArtUse use)
    {
        if (sprite.BackendData is not SpriteArt?[] arts) sprite.BackendData = arts = new SpriteArt?[2];
        if (arts[(int)use] is { } known) return known;
        var file = library?.FileOf(sprite);
        var art = new SpriteArt(sprite, use, file)
        {
            Failed = file != null && _unreadable.Contains(file),
            Outside = file != null && library != null && !Path.GetFullPath(file).StartsWith(library.Root + Path.DirectorySeparatorChar, StringComparison.Ordinal),
        };
        arts[(int)use] = art;
        _arts.Add(art);
        return art;
    }

    private float Wanted(SpriteArt art)
    {
        var size = art.Sprite.PixelSize;
        var scale = art.Use == ArtUse.Ui ? UiScale : WorldScale;
        return MathF.Min(scale, MaxTextureSide / MathF.Max(1f, MathF.Max(size.X, size.Y)));
    }

    /// <summary>Drawn sharp enough now, or on its way at the wanted scale.</summary>
    private bool Ready(SpriteArt art)
    {
        var wanted = Wanted(art);
        return art.Coming is null ? art.Region != null && Close(art.Scale, wanted) : Close(art.ComingScale, wanted);
    }

    /// <summary>Art on screen at another scale first, then art for the scenes ahead.</summary>
    private void StartPreparing()
    {
        while (_coming.Count < PrepareAtOnce && (_toRescale.TryDequeue(out var art) || _toPrepare.TryDequeue(out art)))
        {
            art.Queued = false;
            if (!art.Failed && !Ready(art)) StartInBackground(art, Wanted(art));
        }
    }

    /// <summary>
    /// At a scene change, once the art got ready for the scene entered has been kept: what was still waiting is
    /// rasterised when a scene draws it, and the next scenes ahead start afresh.
    /// </summary>
    private void DropPreparing()
    {
        foreach (var art in _toPrepare) art.Queued = false;
        _toPrepare.Clear();
        foreach (var art in _toRescale) art.Queued = false;
        _toRescale.Clear();
        foreach (var art in _arts) art.PreparedFor.Clear();
    }

    private void StartWhenNotComing(SpriteArt art, float wanted)
    {
        if (art.Coming is null || !Close(art.ComingScale, wanted)) StartInBackground(art, wanted);
    }

    private static bool Close(float a, float b) => a > 0f && b > 0f && a / b is > 1f / Tolerance and < Tolerance;

    private void StartInBackground(SpriteArt art, float scale)
    {
        var (file, size) = (art.File!, art.Sprite.PixelSize);
        art.ComingScale = scale;
        if (art.Coming is null) _coming.Add(art);
        // Trimmed to what shows: the girl's layers are whole canvases, mostly clear.
        art.Coming = Task.Run(() => SvgRasterizer.RasterizeTrimmed(file, size.X, size.Y, scale));
    }

    /// <summary>Swaps in the art that has finished rasterising in the background.</summary>
    private void TakeFinished()
    {
        for (var i = _coming.Count - 1; i >= 0; i--)
            if (_coming[i].Coming is { IsCompleted: true }) Finish(_coming[i]);
    }

    private void Finish(SpriteArt art)
    {
        if (art.Coming is not { } coming) return;
        _coming.Remove(art);
        art.Coming = null;
        try
        {
            var picture = coming.GetAwaiter().GetResult();
            if (art.Region != null) _atlas.Release(art.Region);
            art.Region = _atlas.Add(picture);
            art.Scale = art.ComingScale;
            _handBack.Arrived(picture.Pixels.Length);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            art.Failed = true;
            _unreadable.Add(art.File!);
            library!.ReportUnreadable(art.Sprite, e.Message);
        }
    }

    private void GiveBack(Func<SpriteArt, bool> unused)
    {
        foreach (var art in _arts)
        {
            if (art.Region is null || !unused(art)) continue;
            _atlas.Release(art.Region);
            art.Region = null;
        }
    }

    public void Dispose()
    {
        foreach (var art in _coming) art.Coming?.Wait();
        _atlas.Dispose();
    }
}
