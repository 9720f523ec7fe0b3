namespace Salon.Engine.Scenes;

/// <summary>One scene of the scene list: its index, its name and where its objects come from.</summary>
public sealed record SceneEntry(int Index, string Name, ISceneSource Source);
