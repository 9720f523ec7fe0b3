namespace Salon.Engine.Services;

/// <summary>
/// The photos the player has saved, as the gallery shows them. Each list is read afresh, so a photo saved or
/// removed since shows at once; what cannot be shown (a damaged file, a picture that is not one of the game's) is
/// left out.
/// </summary>
public interface IPhotoAlbum
{
    /// <summary>The photos, newest first.</summary>
    IReadOnlyList<AlbumPhoto> Photos();

    /// <summary>Takes the photo out of the album for good; false (with an error line in the log) when it cannot be.</summary>
    bool Remove(AlbumPhoto photo);

    /// <summary>
    /// Whether the photo's picture is whole and can be shown: null while that is still being found out in the
    /// background (asking starts it), then true or false. An album that knows at once says so at once.
    /// </summary>
    bool? IsWhole(AlbumPhoto photo) => true;
}
