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

    /// <summary>Looks at new photos off the frame, so that the next <see cref="Photos"/> (the gallery opening) is quick.</summary>
    void Prepare()
    {
    }
}
