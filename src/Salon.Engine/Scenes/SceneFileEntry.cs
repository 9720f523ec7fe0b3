namespace Salon.Engine.Scenes;

/// <summary>One line of the scene list file: a scene's index, its name and its file (full path).</summary>
public sealed record SceneFileEntry(int Index, string Name, string File);
