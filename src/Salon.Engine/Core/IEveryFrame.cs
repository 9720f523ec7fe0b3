namespace Salon.Engine.Core;

/// <summary>Opt-in: the world calls <see cref="OnFrame"/> once a frame, after pointer input, while the component is live.</summary>
public interface IEveryFrame
{
    void OnFrame();
}
