/*
 * Checks a button script that switches off the collider under the selected element and switches
 * its own back on when it leaves the view. Panel builds two similar elements, of which only the
 * first carries the script, so the tests can tell "the selected one" from "its own". A real click
 * selects the clicked element, while one test sets the selection by hand to separate the two.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.UI;
using Salon.Game.State;

namespace Salon.Game.Tests.State;

public class NextBack_Buttons1Tests
{
    private static readonly Vector3 At = new(-3, 2, 0);

    /// <summary>A clickable panel button whose first child carries a box collider, and another element like it.</summary>
    private static (GameFixture f, NextBack_Buttons1 button, BoxCollider2D own, BoxCollider2D other) Panel()
    {
        var f = new GameFixture();
        var obj = f.Sprite("slot_button", At);
        var own = Child(f, obj);
        obj.Add(new Button());
        // The template is not added to the world, so a root named "burst" can only come from the
        // script's press operation.
        var burst = new SceneObject("burst");
        var button = new NextBack_Buttons1 { press_Delay = 0.5f, Particles = burst };
        obj.Add(button);
        var otherObj = f.Sprite("other_slot", new Vector3(3, 2, 0));
        otherObj.Add(new Button());
        var other = Child(f, otherObj);
        f.Host.RunFrame();
        return (f, button, own, other);
    }

    private static BoxCollider2D Child(GameFixture f, SceneObject parent)
    {
        var child = f.World.CreateObject("tool", parent);
        var collider = new BoxCollider2D();
        child.Add(collider);
        return collider;
    }

    [Fact]
    public void A_click_switches_off_the_collider_under_the_clicked_button_and_says_so()
    {
        var (f, _, own, other) = Panel();
        f.Press(At);
        f.Release();
        Assert.Equal("slot_button", f.World.EventSystem.Selected!.Name);
        Assert.False(own.Enabled);
        Assert.True(other.Enabled);
        Assert.Contains("slot_button invisible", f.Host.LogLines.Debug);
    }

    [Fact]
    public void The_press_operation_bursts_at_the_button_and_then_acts_on_whatever_is_selected()
    {
        var (f, button, own, other) = Panel();
        // The collider sits on the child "tool", so its parent is the element "other_slot", which
        // becomes the selected one.
        f.World.EventSystem.SetSelected(other.Object.Parent);
        // Sending the operation by name bypasses the pointer, so the selection stays on the other
        // element.
        button.Object.Send("Press_Button");
        Assert.Equal(At, Assert.Single(f.Roots("burst")).Transform.Position);
        // The delay is 0.5 s: after 0.4 s nothing has changed, and after 0.4 + 0.15 = 0.55 s the
        // selected element's collider is off.
        f.Host.RunSeconds(0.4);
        Assert.True(other.Enabled);
        f.Host.RunSeconds(0.15);
        Assert.False(other.Enabled);
        Assert.True(own.Enabled);
    }

    [Fact]
    public void Leaving_the_view_switches_its_own_collider_back_on()
    {
        var (f, button, own, _) = Panel();
        f.Press(At);
        f.Release();
        Assert.False(own.Enabled);
        // An x of 40 lies outside the camera's view, and the script reacts to that during the next
        // frame.
        button.Transform.Position = new Vector3(40, 0, 0);
        f.Host.RunFrame();
        Assert.True(own.Enabled);
        Assert.Contains("calling...", f.Host.LogLines.Debug);
    }
}
