namespace Salon.Engine.Services;

/// <summary>An album kept in memory: empty in runs without a window, filled by tests.</summary>
public sealed class MemoryPhotoAlbum : IPhotoAlbum
{
    private readonly List<AlbumPhoto> _photos = new();

    /// <summary>Adds a photo as the newest.</summary>
    public void Add(AlbumPhoto photo) => _photos.Insert(0, photo);

    public IReadOnlyList<AlbumPhoto> Photos() => _photos.ToArray();

    public bool Remove(AlbumPhoto photo) => _photos.Remove(photo);
}
