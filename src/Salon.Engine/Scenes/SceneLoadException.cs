namespace Salon.Engine.Scenes;

public sealed class SceneLoadException(string message, Exception? inner = null) : Exception(message, inner);
