using Salon.Engine.Rendering;

namespace Salon.Engine.Services;

/// <summary>One saved photo: its name (the local time it was taken, "yyyy-MM-dd-HHmmss") and its picture.</summary>
public sealed record AlbumPhoto(string Name, Sprite Picture);
