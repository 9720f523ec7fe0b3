using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Scenes;
using Salon.Engine.Scheduling;
using Salon.Engine.Tweening;
using Salon.Engine.UI;

namespace Salon.Game.Effects;

/// <summary>
/// The tool panel's snap: when the panel's centre marker enters this trigger, the panel glides to its rest
/// position and scrolling, with the colliders under "collide_stop", is locked for two seconds.
/// </summary>
[RequiresObjects(CollideStop)]
public sealed class Collider_Position : Component, ITriggerEntry2D
{
    private const string CentreMarker = "center_object";
    private const string CollideStop = "collide_stop";
    private const float LockSeconds = 2f;

    public Transform? scroll_rect_position;

    /// <summary>The panel content that is moved; its parent carries the scroll view.</summary>
    public SceneObject? scroll_object_panels;

    public void OnTriggerEntry2D(Collider2D other) => StartRoutine(SnapPanel(other.Object.Name));

    private IEnumerator SnapPanel(string enteringName)
    {
        if (enteringName != CentreMarker) yield break;
        if (scroll_object_panels != null && scroll_rect_position != null)
            World.Tweens.Run(new TweenRequest
            {
                Target = scroll_object_panels,
                Kind = TweenKind.Move,
                To = scroll_rect_position.Position,
                Time = 1f,
                Ease = Ease.Linear,
            });
        SetScrolling(false);
        SetStopColliders(false);
        yield return Wait.Seconds(LockSeconds);
        SetScrolling(true);
        SetStopColliders(true);
    }

    private void SetScrolling(bool on)
    {
        if (scroll_object_panels?.Parent?.Get<ScrollView>() is { } scrollView) scrollView.Horizontal = on;
    }

    private void SetStopColliders(bool on)
    {
        for (var i = 0; World.Find(CollideStop) is { } stop && i < stop.Children.Count; i++)
            if (stop.Children[i].Get<BoxCollider2D>() is { } box) box.Enabled = on;
    }
}
