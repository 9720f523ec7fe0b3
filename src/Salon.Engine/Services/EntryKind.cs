namespace Salon.Engine.Services;

/// <summary>What stands at a path, the path itself looked at: a link is a link, wherever it points.</summary>
public enum EntryKind
{
    Missing,
    File,
    Folder,
    Link,

    /// <summary>A pipe, a device or a socket: nothing the game reads or writes.</summary>
    Other,
}
