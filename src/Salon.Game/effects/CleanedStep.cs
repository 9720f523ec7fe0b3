using Salon.Engine.Core;
using Salon.Engine.Physics;
using Salon.Engine.Rendering;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Effects;

/// <summary>
/// Ends a cleaning step once the tool has taken every piece under <see cref="check_component"/> (no piece there
/// keeps a live collider): the tool stops working and can no longer be dragged, the game-state record learns
/// which step object glides home and what follows, as an oil sequence would leave it, the tool's responder hears
/// "Process_Complete", and the step's <see cref="Result_img"/> is switched on to show the clean skin and announce
/// the step to the controller. It acts once.
/// </summary>
public sealed class CleanedStep : Component, IEveryFrame
{
    /// <summary>The parent of the pieces this step clears.</summary>
    public SceneObject? check_component;

    /// <summary>The step's tool: the drag tool on it comes off when the step is done.</summary>
    public SceneObject? tool;

    /// <summary>The object that carries the tool's responder.</summary>
    public SceneObject? responder;

    /// <summary>The result shown when the step is done; it tells the step controller.</summary>
    public Result_img? result;

    // Copied into the record when the step is done, for the controller's slide home and what follows it.
    public int index_array;
    public int Enable_Drag_Index;
    public string oil_rotate_function2 = "Common_Drag_Enable";

    public bool done;

    public void OnFrame()
    {
        if (done || check_component is null || CountPieces(check_component) > 0) return;
        done = true;
        StopTool();
        RecordNextStep();
        responder?.Send("Process_Complete");
        if (result != null) result.Enabled = true;
    }

    /// <summary>Pieces under the parent (or the parent itself) that can still be met: a live collider whose removal is not pending.</summary>
    internal static int CountPieces(SceneObject obj)
    {
        var count = 0;
        if (!obj.IsRemovePending)
        {
            foreach (var collider in obj.GetAll<Collider>())
                if (collider.IsLive && !collider.IsRemovePending) count++;
            foreach (var child in obj.Children) count += CountPieces(child);
        }
        return count;
    }

    private void StopTool()
    {
        if (tool?.Get<DragTool>() is not { IsRemovePending: false } drag) return;
        drag.Functionality_Off();
        // No release comes for this hold, so the tool goes home showing its picture at rest.
        if (drag.onMouseUpSprite != "" && (drag.sprite_change ?? tool).Get<SpriteRenderer>() is { } picture)
            picture.Sprite = World.Assets.Sprite(drag.folder_name + "/" + drag.onMouseUpSprite);
        tool.Remove(drag);
    }

    private void RecordNextStep()
    {
        var record = GameManager.Instance;
        record.index_array = index_array;
        record.Enable_Drag_Index = Enable_Drag_Index;
        record.oil_rotate_function2 = oil_rotate_function2;
    }
}
