using System.Globalization;
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using Salon.Game.Services;

namespace Salon.Game.Scenes;

/// <summary>
/// The gallery of the photos saved so far (<see cref="World.Photos"/>): one photo at a time, large, newest first,
/// flipped through with the arrows; with no photos, a friendly empty frame. The list is read when the gallery opens,
/// so a photo just taken is there. While it is open its backdrop takes every tap meant for the scene behind. A photo
/// is removed only once a grown-up has passed the check (<see cref="Remove_Photo"/>). The album finds out in the
/// background whether a photo decodes whole, for the photo on show and its neighbours only; meanwhile
/// <see cref="waiting"/> stands in its place, and a photo that turns out damaged is left out.
/// </summary>
public sealed class PhotoGallery : Component, IEveryFrame
{
    /// <summary>Everything of the open gallery: backdrop, frame, arrows, close button; hidden while closed.</summary>
    public SceneObject? panel;

    /// <summary>Shows the photo; its object is sized so the photo fits <see cref="frame_size"/>.</summary>
    public SpriteRenderer? picture;

    /// <summary>The room the photo has, in world units.</summary>
    public Vector2 frame_size = new(8f, 4.5f);

    /// <summary>Shown instead of the photo while there is none.</summary>
    public SceneObject? empty_state;

    /// <summary>Shown in the photo's place while the album is still looking at it; optional.</summary>
    public SceneObject? waiting;

    /// <summary>"2 / 5": which photo of how many; optional.</summary>
    public TextLabel? counter;

    /// <summary>To the newer photo; hidden at the newest.</summary>
    public SceneObject? newer_button;

    /// <summary>To the older photo; hidden at the oldest.</summary>
    public SceneObject? older_button;

    /// <summary>Removes the photo on show, after the grown-up check; hidden while there is none.</summary>
    public SceneObject? remove_button;

    /// <summary>The page turn's sound; optional.</summary>
    public AudioSource? page_sound;

    private List<AlbumPhoto> _photos = [];
    private bool _waiting;

    /// <summary>The photo on show, by its place in the list (0 is the newest).</summary>
    public int Index { get; private set; }

    public bool IsOpen => panel is { ActiveSelf: true };

    public AlbumPhoto? Shown => _photos.Count > 0 ? _photos[Index] : null;

    /// <summary>The photo on show is still being looked at; <see cref="waiting"/> stands in for it.</summary>
    public bool IsWaiting => _waiting;

    protected override void OnActivate()
    {
        panel?.SetActive(false);
        waiting?.SetActive(false);
    }

    public void OnFrame()
    {
        if (_waiting && IsOpen) ShowPhoto();
    }

    public void Open_Gallery()
    {
        _photos = [.. World.Photos.Photos()];
        Index = 0;
        panel?.SetActive(true);
        page_sound?.Play();
        ShowPhoto();
    }

    public void Close_Gallery() => panel?.SetActive(false);

    public void Older_Photo() => Turn(+1);

    public void Newer_Photo() => Turn(-1);

    /// <summary>Asks the grown-up check, and takes the photo on show out of the album only once it is passed.</summary>
    public void Remove_Photo()
    {
        if (Shown is not { } photo) return;
        GameServices.Of(World).Gate.Ask($"removing the photo {photo.Name}", () => Remove(photo),
            () => World.Log.Debug($"Photo {photo.Name} kept: the grown-up check was not passed"));
    }

    private void Remove(AlbumPhoto photo)
    {
        if (World.Photos.Remove(photo)) World.Log.Debug($"Photo {photo.Name} removed from the gallery");
        _photos = [.. World.Photos.Photos()];
        Index = Math.Clamp(Index, 0, Math.Max(0, _photos.Count - 1));
        if (IsOpen) ShowPhoto();
    }

    private void Turn(int step)
    {
        var next = Index + step;
        if (next < 0 || next >= _photos.Count) return;
        Index = next;
        page_sound?.Play();
        ShowPhoto();
    }

    private void ShowPhoto()
    {
        var photo = WholePhotoOnShow();
        _waiting = photo != null && World.Photos.IsWhole(photo) == null;
        waiting?.SetActive(_waiting);
        empty_state?.SetActive(photo == null);
        if (picture != null)
        {
            picture.Sprite = _waiting ? null : photo?.Picture;
            if (photo != null) picture.Transform.LocalScale = FitScale(photo.Picture.Size);
        }
        if (counter != null) counter.Text = photo == null ? "" : string.Create(CultureInfo.InvariantCulture, $"{Index + 1} / {_photos.Count}");
        newer_button?.SetActive(photo != null && Index > 0);
        older_button?.SetActive(photo != null && Index < _photos.Count - 1);
        remove_button?.SetActive(photo != null);
    }

    /// <summary>
    /// The photo on show, once damaged ones are left out of the list; the album is asked about its neighbours too,
    /// so that they are ready when the page turns. Null when no photo is left.
    /// </summary>
    private AlbumPhoto? WholePhotoOnShow()
    {
        while (_photos.Count > 0)
        {
            Index = Math.Clamp(Index, 0, _photos.Count - 1);
            if (World.Photos.IsWhole(_photos[Index]) != false) break;
            _photos.RemoveAt(Index);
        }
        if (_photos.Count == 0) return null;
        if (Index > 0) World.Photos.IsWhole(_photos[Index - 1]);
        if (Index < _photos.Count - 1) World.Photos.IsWhole(_photos[Index + 1]);
        return _photos[Index];
    }

    private Vector3 FitScale(Vector2 size)
    {
        var scale = MathF.Min(frame_size.X / size.X, frame_size.Y / size.Y);
        return new Vector3(scale, scale, 1f);
    }
}
