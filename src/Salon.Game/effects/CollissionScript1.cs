using System.Globalization;
using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Scenes;
using Salon.Engine.Tweening;
using Salon.Engine.UI;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Effects;

/// <summary>
/// The cleaning tool's 2D trigger: every grid cell it meets fades, loses its collider and moves the progress bar
/// on by one share. When the last cell is gone the finished layer fades, the tool loses its drag, the screen fades
/// to black, a coin drops and the next scene loads.
/// </summary>
[RequiresObjects(BlackImage)]
[LoadsScenes(Field = nameof(scene_number))]
public sealed class CollissionScript1 : Component, ITriggerEntry2D, IEveryFrame, ICheckedInScene
{
    public const string BlackImage = "black_Image";

    /// <summary>A completion name no component has: the fades finish without telling anyone.</summary>
    private const string NoCompletion = "not";

    public SceneObject? Particles;
    public float Alpha_Value;
    public float tween_time = 2f;
    public float tween_delay;
    public int CollisionCounterLimit;
    public int ScriptNumber = 1;
    public int collisionCounter;
    public float call_to_fucntion_time = 3f;

    /// <summary>The parent of the cells; the cleaning tool points it at each fresh grid.</summary>
    public SceneObject? check_component;

    /// <summary>The cleaning tool whose <see cref="Drag_Cleaning"/> comes off at the end.</summary>
    public SceneObject? remove_drag;

    public SceneObject? object_for_cleaning_drag;
    public int scene_number;
    public SceneObject? coin;
    public float green_image_value;
    public float green_image_value_temp;
    public Image? green_img;

    protected override void OnActivate()
    {
        if (check_component is null) throw new InvalidOperationException($"{this}: check_component is not set");
        if (green_img is null) throw new InvalidOperationException($"{this}: green_img is not set");
        CollisionCounterLimit = CountColliders(check_component);
        collisionCounter = 0;
        // No cells: the share is infinite and the count never meets the limit, so the step never completes.
        green_image_value_temp = 1f / CollisionCounterLimit;
    }

    /// <summary>The 2D colliders on <paramref name="obj"/> and on its active descendants.</summary>
    internal static int CountColliders(SceneObject obj)
    {
        var count = obj.GetAll<Collider2D>().Count;
        foreach (var child in obj.Children)
            if (child.ActiveSelf) count += CountColliders(child);
        return count;
    }

    public void OnFrame()
    {
        if (green_img != null) green_img.FillAmount = green_image_value;
    }

    public void OnTriggerEntry2D(Collider2D other)
    {
        World.Log.Debug("test to collision");
        if (PieceTest.IsPiece(check_component, other))
        {
            World.Log.Debug("test to collision...............");
            var piece = other.Object;
            Fade(piece);
            if (Particles != null) World.Copy(Particles, piece.Transform.Position);
            piece.Remove(other);
            collisionCounter++;
            green_image_value += green_image_value_temp;
            if (collisionCounter == CollisionCounterLimit)
            {
                if (object_for_cleaning_drag != null)
                {
                    Fade(object_for_cleaning_drag);
                    if (object_for_cleaning_drag.Get<Collider2D>() is { } layerCollider) object_for_cleaning_drag.Remove(layerCollider);
                }
                Invoke(nameof(Process_Complete), call_to_fucntion_time);
            }
        }
        World.Log.Debug(collisionCounter.ToString(CultureInfo.InvariantCulture));
    }

    private void Fade(SceneObject target) => World.Tweens.Run(new TweenRequest
    {
        Target = target,
        Kind = TweenKind.Alpha,
        ToAlpha = Alpha_Value,
        Time = tween_time,
        Delay = tween_delay,
        Ease = Ease.Linear,
        Message = NoCompletion,
        MessageTarget = Object,
    });

    public void Process_Complete()
    {
        if (ScriptNumber != 0)
        {
            World.Log.Debug("Script Number is out Of Range............");
            return;
        }
        World.Log.Debug("why?");
        var tool = remove_drag ?? throw new InvalidOperationException($"{this}: remove_drag is not set");
        // A drag already asked to go (earlier this frame) counts as gone: the scene ends once.
        if (tool.Get<Drag_Cleaning>() is not { IsRemovePending: false } drag) return;
        tool.Remove(drag);
        var black = World.Find(BlackImage) ?? throw new InvalidOperationException($"{this}: there is no object named '{BlackImage}'");
        World.Tweens.Run(new TweenRequest
        {
            Target = black,
            Kind = TweenKind.Alpha,
            ToAlpha = 1f,
            Time = 2f,
            Delay = 0f,
            Ease = Ease.Linear,
            Message = nameof(Next_Scene),
            MessageTarget = Object,
        });
        if (coin != null) World.Copy(coin, Transform.Position);
    }

    public void Next_Scene() => World.LoadScene(FreePlay.Next(scene_number));

    /// <summary>A scene with a coin counter expects the ending to drop a coin, and the coin to be one.</summary>
    public IEnumerable<string> CheckScene(SceneCheckContext scene)
    {
        if (coin is null)
        {
            if (ScriptNumber == 0 && scene.ObjectNames.Contains(Score.CoinFlight.Destination))
                yield return $"CollissionScript1 ends a scene that has a \"{Score.CoinFlight.Destination}\" but drops no coin: its coin is not set";
        }
        else if (coin.GetInChildren<Score.CoinFlight>(includeInactive: true) is null)
        {
            yield return $"CollissionScript1 drops '{coin.Name}' as its coin, and it has no coin component (Coins_Script or Coins_Script1)";
        }
    }
}
