using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.UI;

namespace Salon.Game.State;

/// <summary>
/// A UI button in a tool panel. Its click switches off the collider under the clicked element, so the tool there
/// cannot be picked again while it is in view; once this button leaves the view, its own first child's collider
/// comes back.
/// </summary>
public sealed class NextBack_Buttons1 : Component, IVisibilityHooks
{
    public float press_Delay;
    public SceneObject? Particles;

    protected override void OnActivate() => Object.Get<Button>()!.OnClick.Add(Next_Scene);

    public void Press_Button()
    {
        if (Particles != null) World.Copy(Particles, Transform.Position);
        Invoke(nameof(Next_Scene), press_Delay);
    }

    public void Next_Scene()
    {
        World.EventSystem.Selected!.Children[0].Get<BoxCollider2D>()!.Enabled = false;
        World.Log.Debug($"{Object.Name} invisible");
    }

    public void OnBecameInvisible()
    {
        World.Log.Debug("calling...");
        Object.Children[0].Get<BoxCollider2D>()!.Enabled = true;
    }
}
