using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

/// <summary>Opens the scene named in its field, and may carry a template along.</summary>
[LoadsScenes(Field = nameof(to))]
public class Doorway : Component
{
    public string to = "";
    public SceneObject? spare;
}

/// <summary>Opens the scene whose index is in its field.</summary>
[LoadsScenes(Field = nameof(index))]
public class NumberedDoorway : Component
{
    public int index;
}

public class Bell : Component
{
    public void Ring() { }
}

/// <summary>Turns the scene's camera upright, as a game's aspect utility does.</summary>
[ForcesCameraAspect(2f / 3f)]
public class Portrait : Component;
