/*
 * Exercises the share button and the gallery in the shipped scenes, mostly from the arranged photo
 * that AtThePhoto reaches. The backend, the share service and the album are swapped on the world
 * for test versions, so a test decides whether anything is drawn, whether the share accepts and
 * which photos exist. The tests then tap objects by path and read back the flash, the card, the
 * sign and the gallery's panel. The nested album and share cover what the common ones do not:
 * photos still being looked at, and shares that land in the album.
 */
using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Engine.Services;
using Salon.Game.Services;
using Salon.Game.Tests.Services;

namespace Salon.Game.Tests.Scenes;

/// <summary>The photo's share button and what the child sees of it, and the gallery, in the shipped scenes.</summary>
public sealed class PhotoShareAndGalleryTests
{
    private const string Share = "Final/presentation/Home/share";
    private const string GalleryButton = "Final/presentation/Home/gallery_button";

    /// <summary>
    /// The two flags choose the outcome of a share: handedOver is the service's answer, and drawn
    /// decides whether a backend that can be captured is put in. Both are set before the scene
    /// plays on to the photo, so they are in place for the first tap.
    /// </summary>
    private static PhotoScene AtThePhoto(bool handedOver = true, bool drawn = true)
    {
        var s = new PhotoScene();
        if (drawn) s.World.Backend = new PaintingBackend();
        s.World.Share = new ObservingShare(() => "", handedOver);
        s.ToThePhoto();
        return s;
    }

    /// <summary>
    /// The flash is judged by its alpha, where zero means that nothing of it is seen.
    /// </summary>
    private static float FlashAlpha(PhotoScene s) => s.Get<SpriteRenderer>("moment/flash").Colour.A;

    [Fact]
    public void A_saved_photo_flashes_clicks_and_flies_into_the_gallery_button()
    {
        using var s = AtThePhoto();
        var newest = new AlbumPhoto("2026-01-01-090000", new Sprite("photo", new Vector2(800, 450)));
        var album = new MemoryPhotoAlbum();
        album.Add(newest);
        // The share used here does not fill the album, so a photo is put there beforehand; the
        // flying card must then carry that newest photo's own sprite.
        s.World.Photos = album;
        var button = s.Find(GalleryButton);
        // The resting scale is taken before the tap, as the bounce is measured against it and has
        // to return to it.
        var rest = button.Transform.LocalScale;

        s.Tap(Share);

        Assert.Single(Directory.GetFiles(s.Folder, "*.png"));
        Assert.True(FlashAlpha(s) > 0.9f);
        Assert.True(s.World.Sound.IsPlaying("sounds/shutter"));
        var card = s.Find("moment/card");
        Assert.True(card.ActiveSelf);
        Assert.Same(newest.Picture, s.Get<SpriteRenderer>("moment/card/picture").Sprite);
        // At 1.3 s the card has landed and the button is swollen; at 1.3 + 0.8 = 2.1 s it is back
        // at rest.
        s.Host.RunSeconds(1.3);
        Assert.False(card.ActiveSelf);                              // it has reached the button
        Assert.Equal(0f, FlashAlpha(s));
        Assert.True(button.Transform.LocalScale.X > rest.X);        // which bounces
        s.Host.RunSeconds(0.8);
        Near(rest, button.Transform.LocalScale);
        Assert.False(s.Find("moment/not_saved").ActiveSelf);
        Assert.Empty(s.Host.LogLines.Errors);
    }

    [Fact]
    public void A_photo_that_the_share_refuses_shows_the_not_saved_sign_and_no_flash()
    {
        using var s = AtThePhoto(handedOver: false);

        s.Tap(Share);

        var sign = s.Find("moment/not_saved");
        Assert.True(sign.ActiveSelf);
        Assert.True(s.World.Sound.IsPlaying("sounds/not_saved"));
        // The flash stands for a photo that went through, so a refusal must leave it dark even
        // though the screen was captured.
        Assert.Equal(0f, FlashAlpha(s));
        Assert.False(s.Find("moment/card").ActiveSelf);
        Assert.NotEmpty(s.Host.LogLines.Errors);
        // The sign takes itself away within 3.1 s, with no tap needed.
        s.Host.RunSeconds(3.1);
        Assert.False(sign.ActiveSelf);
        Assert.True(s.Find(Share).Get<Salon.Engine.Toolkit.PressButton>()!.IsLive);  // the game goes on
    }

    [Fact]
    public void Where_nothing_is_drawn_a_share_captures_nothing_and_shows_nothing()
    {
        using var s = AtThePhoto(drawn: false);
        s.Tap(Share);
        // Nothing to capture is treated apart from a refusal: no file, no flash and no sign for
        // the child, just a debug line.
        Assert.Empty(Directory.GetFiles(s.Folder, "*.png"));
        Assert.Equal(0f, FlashAlpha(s));
        Assert.False(s.Find("moment/not_saved").ActiveSelf);
        Assert.False(s.Find("moment/card").ActiveSelf);
        Assert.Contains("Screenshot not taken: nothing is drawn here", s.Host.LogLines.Debug);
    }

    [Fact]
    public void The_gallery_flips_through_the_photos_newest_first_and_keeps_taps_from_the_scene_behind()
    {
        using var s = AtThePhoto();
        var album = new MemoryPhotoAlbum();
        // The photos are added oldest first, so the last one added has to come up as "1 / 3".
        foreach (var name in new[] { "oldest", "middle", "newest" }) album.Add(new AlbumPhoto(name, new Sprite(name, new Vector2(800, 450))));
        s.World.Photos = album;

        s.Tap(GalleryButton);
        Assert.True(s.Find("gallery/panel").ActiveSelf);
        var picture = s.Get<SpriteRenderer>("gallery/panel/picture");
        Assert.Equal("newest", picture.Sprite!.Path);
        Assert.Equal("1 / 3", s.Get<TextLabel>("gallery/panel/counter").Text);
        // The button towards newer photos is hidden at the newest one, and the button towards
        // older photos at the oldest, so flipping stops at both ends and does not wrap round.
        Assert.False(s.Find("gallery/panel/newer").ActiveSelf);
        Assert.False(s.Find("gallery/panel/empty").ActiveSelf);
        // HalfSize reaches from the centre to the edge, hence the doubling; the width is compared
        // to two decimals.
        Assert.Equal(7.9f, picture.Bounds.HalfSize.X * 2, 2);                // the photo fills its frame's width

        // Two taps go from 1 / 3 through 2 / 3 to 3 / 3, and the one back must land on the middle
        // photo.
        s.Tap("gallery/panel/older");
        s.Tap("gallery/panel/older");
        Assert.Equal("oldest", picture.Sprite!.Path);
        Assert.Equal("3 / 3", s.Get<TextLabel>("gallery/panel/counter").Text);
        Assert.False(s.Find("gallery/panel/older").ActiveSelf);
        s.Tap("gallery/panel/newer");
        Assert.Equal("middle", picture.Sprite!.Path);

        s.Tap("Final/presentation/Home/button");                      // under the gallery's backdrop
        // Uncovered, this button brings the menu within 0.5 s, so still being here after 0.6 s
        // shows that the open gallery held the tap back.
        s.Host.RunSeconds(0.6);
        Assert.Equal("FinalPhoto", s.World.CurrentScene!.Name);
        s.Tap("gallery/panel/close");
        Assert.False(s.Find("gallery/panel").ActiveSelf);
    }

    [Fact]
    public void A_photo_goes_only_once_a_grown_up_has_answered()
    {
        using var s = AtThePhoto();
        var gate = (NumberGate)GameServices.Of(s.World).Gate;
        var album = new MemoryPhotoAlbum();
        foreach (var name in new[] { "older", "newer" }) album.Add(new AlbumPhoto(name, new Sprite(name, new Vector2(800, 450))));
        s.World.Photos = album;
        s.Tap(GalleryButton);
        // Moving off the newest photo makes sure that the photo on show is the one removed, not
        // simply the first in the album.
        s.Tap("gallery/panel/older");

        s.Tap("gallery/panel/remove");
        Assert.True(gate.IsShown);
        ParentalGateTests.Click(gate.Shown!, "Grown-up cancel");
        s.Host.RunFrame();
        // Cancelling at the gate must leave both photos in place.
        Assert.Equal(2, album.Photos().Count);

        s.Tap("gallery/panel/remove");
        ParentalGateTests.Answer(gate);
        s.Host.RunFrame();
        Assert.Equal(["newer"], album.Photos().Select(p => p.Name));
        // The gallery stood on the second of two photos, a place that no longer exists after the
        // removal, so it has to fall back to the one left and count "1 / 1".
        Assert.Equal("newer", s.Get<SpriteRenderer>("gallery/panel/picture").Sprite!.Path);
        Assert.Equal("1 / 1", s.Get<TextLabel>("gallery/panel/counter").Text);

        s.Tap("gallery/panel/remove");
        ParentalGateTests.Answer(gate);
        s.Host.RunFrame();
        // Removing the last photo leaves the panel open on its empty sign, and the remove button
        // goes because nothing is left to remove.
        Assert.True(s.Find("gallery/panel/empty").ActiveSelf);
        Assert.False(s.Find("gallery/panel/remove").ActiveSelf);
    }

    [Fact]
    public void The_photo_script_shares_two_photos_and_looks_at_them_in_the_gallery()
    {
        using var s = new PhotoScene();
        s.World.Backend = new PaintingBackend();
        var album = new MemoryPhotoAlbum();
        s.World.Photos = album;
        var share = new ObservingShare(() => "");
        // The share is wrapped so that what the script shares also turns up in the album, which
        // gives the gallery two photos to flip through.
        s.World.Share = new SharingIntoAlbum(share, album);
        var gallery = s.Get<Salon.Game.Scenes.PhotoGallery>("gallery");

        var script = Salon.Engine.Hosting.PointerScript.Load(Path.Combine(AppContext.BaseDirectory, "Scripts", "photo.txt"));
        // With no settling time, the checks below see the scene as the script's end leaves it.
        s.Host.RunScript(script, settleSeconds: 0);

        Assert.Equal(2, share.Requests.Count);
        Assert.Equal(2, album.Photos().Count);
        Assert.False(gallery.IsOpen);
        Assert.Equal(1, gallery.Index);                     // the older photo was the last one shown
        Assert.Empty(s.Host.LogLines.Errors);
    }

    /// <summary>A share that puts each shared photo into the album, as the desktop's Pictures folder does.</summary>
    private sealed class SharingIntoAlbum(ObservingShare inner, MemoryPhotoAlbum album) : IShareService
    {
        public bool Share(ShareRequest request)
        {
            // The photo enters the album before the inner share is asked, so it is already there
            // when the share returns. It is named after the file without its ending, and the
            // picture's size is made up.
            album.Add(new AlbumPhoto(Path.GetFileNameWithoutExtension(request.File), new Sprite(request.File, new Vector2(800, 450))));
            return inner.Share(request);
        }
    }

    [Fact]
    public void While_the_album_looks_at_a_photo_a_sparkle_stands_in_and_only_the_photos_near_it_are_looked_at()
    {
        using var s = AtThePhoto();
        var album = new LookingAlbum(20);
        s.World.Photos = album;
        var picture = s.Get<SpriteRenderer>("gallery/panel/picture");

        s.Tap(GalleryButton);
        Assert.True(s.Find("gallery/panel/waiting").ActiveSelf);
        Assert.Null(picture.Sprite);
        // With the first photo on show, just it and its neighbour are asked about, so opening a
        // long album does not look through all 20. The names are sorted because a set keeps no
        // order.
        Assert.Equal(["photo 0", "photo 1"], album.Asked.Order());

        album.Verdicts["photo 0"] = false;                   // damaged: left out, the next one is shown
        album.Verdicts["photo 1"] = true;
        s.Host.RunFrame();
        Assert.False(s.Find("gallery/panel/waiting").ActiveSelf);
        Assert.Equal("photo 1", picture.Sprite!.Path);
        // The damaged photo leaves the count as well: 20 - 1 = 19, and the next one becomes number
        // 1.
        Assert.Equal("1 / 19", s.Get<TextLabel>("gallery/panel/counter").Text);
        // Having moved on by one, the gallery asks about one photo more, and photos 3 to 19 are
        // still left alone.
        Assert.Equal(["photo 0", "photo 1", "photo 2"], album.Asked.Order());
    }

    /// <summary>An album whose photos are found whole or damaged only when the test says so, and that notes what it was asked.</summary>
    private sealed class LookingAlbum(int count) : IPhotoAlbum
    {
        private readonly AlbumPhoto[] _photos = [.. Enumerable.Range(0, count).Select(i => new AlbumPhoto($"photo {i}", new Sprite($"photo {i}", new Vector2(800, 450))))];

        public Dictionary<string, bool> Verdicts { get; } = new();

        /// <summary>
        /// A set, so asking about the same photo in several frames counts once.
        /// </summary>
        public HashSet<string> Asked { get; } = new();

        public IReadOnlyList<AlbumPhoto> Photos() => _photos;

        public bool Remove(AlbumPhoto photo) => false;

        /// <summary>
        /// There are three answers: true for whole, false for damaged and null for not known yet.
        /// The question is noted before the verdict is looked up, so photos without a verdict are
        /// recorded too.
        /// </summary>
        public bool? IsWhole(AlbumPhoto photo)
        {
            Asked.Add(photo.Name);
            return Verdicts.TryGetValue(photo.Name, out var whole) ? whole : null;
        }
    }

    [Fact]
    public void With_no_photos_the_menus_gallery_shows_a_friendly_empty_frame()
    {
        using var s = new PhotoScene();
        s.World.LoadScene(1);
        s.Host.RunSeconds(7);
        s.Tap("gallery_button");

        Assert.True(s.Find("gallery/panel").ActiveSelf);
        Assert.True(s.Find("gallery/panel/empty").ActiveSelf);
        // This album is empty from the start, so the frame must come up without a sprite, with a
        // blank counter in place of "0 / 0" and without buttons that need a photo.
        Assert.Null(s.Get<SpriteRenderer>("gallery/panel/picture").Sprite);
        Assert.Equal("", s.Get<TextLabel>("gallery/panel/counter").Text);
        foreach (var button in new[] { "newer", "older", "remove" }) Assert.False(s.Find($"gallery/panel/{button}").ActiveSelf);
        Assert.Empty(s.Host.LogLines.Errors);
    }
}
