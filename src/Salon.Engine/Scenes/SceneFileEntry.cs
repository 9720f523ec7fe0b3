namespace Salon.Engine.Scenes;

/// <summary>
/// One line of the scene list file: a scene's index, its name and its file (full path), the line it is on, and
/// whether it is a development scene that no player needs to reach (the demo).
/// </summary>
public sealed record SceneFileEntry(int Index, string Name, string File, int Line = 0, bool Development = false);
