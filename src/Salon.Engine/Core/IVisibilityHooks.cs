namespace Salon.Engine.Core;

/// <summary>Opt-in: an enabled renderer on this object came into, or left, the main camera's view.</summary>
public interface IVisibilityHooks
{
    void OnBecameVisible() { }

    void OnBecameInvisible() { }
}
