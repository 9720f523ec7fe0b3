using Salon.Engine.Core;
using Salon.Engine.Rendering;

namespace Salon.Game.Fx;

/// <summary>
/// Switches its sprite off once it leaves the camera's view. A switched-off sprite is no longer watched, so it
/// stays off when its object comes back into view.
/// </summary>
public sealed class BecameInvisible : Component, IVisibilityHooks
{
    public void OnBecameInvisible()
    {
        World.Log.Debug("calling...");
        Object.Get<SpriteRenderer>()!.Enabled = false;
    }

    public void OnBecameVisible()
    {
        World.Log.Debug("calling...");
        Object.Get<SpriteRenderer>()!.Enabled = true;
    }
}
