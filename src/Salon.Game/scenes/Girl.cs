namespace Salon.Game.Scenes;

/// <summary>
/// One girl of the line-up and where her pictures are. The scene files name the first girl's pictures (the layers
/// under "girl/", her own hair "hairs/0" with its grey picture "hairs/tint/0" and their thumbnails under
/// "hairs/thumb/", her own eyes "Lenses/0" and the makeup styles' thumbnails of her face, "choices/..."); every
/// other girl has the same pictures under her own folder, drawn on the same face, so that every makeup layer, mask
/// and mark fits her too.
/// </summary>
public sealed record Girl(string Name, string Folder)
{
    /// <summary>The folder of the first girl's layers, the one the scene files name.</summary>
    public const string Layers = "girl/";

    public const string OwnHair = LookSprites.Hair + "0";
    public const string OwnHairTint = LookSprites.Hair + "tint/0";
    public const string OwnHairThumbnail = LookSprites.Hair + "thumb/0";
    public const string OwnHairThumbnailTint = LookSprites.Hair + "thumb/tint/0";
    public const string OwnEyes = LookSprites.Lenses + "0";

    /// <summary>The folder of the makeup styles' thumbnails, which show the first girl's face.</summary>
    public const string Thumbnails = "choices/";

    /// <summary>Whether this is the girl the scene files name, who is shown as they stand.</summary>
    public bool IsNamedInScenes => Folder == Layers;

    /// <summary>Her picture for a sprite path: her own where the path names one of the first girl's, else the path itself.</summary>
    public string Picture(string path)
    {
        if (IsNamedInScenes) return path;
        if (path.StartsWith(Layers, StringComparison.Ordinal)) return Folder + path[Layers.Length..];
        if (path.StartsWith(Thumbnails, StringComparison.Ordinal)) return Folder + path;
        return path switch
        {
            OwnHair => Folder + "own_hair",
            OwnHairTint => Folder + "own_hair_tint",
            OwnHairThumbnail => Folder + "own_hair_thumb",
            OwnHairThumbnailTint => Folder + "own_hair_thumb_tint",
            OwnEyes => Folder + "own_eyes",
            _ => path,
        };
    }
}
