using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Engine.UI;
using Salon.Game.State;

namespace Salon.Game.Panel;

/// <summary>
/// Turns a sideways swipe over its UI element into a page change of "Tool_Panel". While dragged it tracks the
/// pointer's x with a dead zone of 2 world units; on release a value at least 2 past
/// <see cref="currentPositionValues"/> to the right shows the previous page, 2 to the left the next page, and
/// anything in between puts the panel back where the swipe found it.
/// </summary>
[RequiresObjects(ToolPanel, PanelAtPress, PagesHolder, PageSound)]
public sealed class Check_Scroll_Bar : EventTrigger
{
    public const string ToolPanel = "Tool_Panel";
    public const string PanelAtPress = "testuse";
    public const string PagesHolder = "Scene1";
    public const string PageSound = "scroll_drag_sound";

    /// <summary>The last page of a tool panel of eight pages; a scene may hand out more (see <see cref="IToolPanelPages"/>).</summary>
    public const int LastPage = 7;

    private const float DeadZone = 2f;

    /// <summary>Only the depth is used: the screen depth of the pointer conversion.</summary>
    public Vector3 screenPoint;

    /// <summary>This object's position minus the pointer's world position at swipe start.</summary>
    public Vector3 offset;

    /// <summary>Where this object was at swipe start; shared by every scroll bar and kept for the scene files.</summary>
    public static Vector2 setPosOnUP
    {
        get => GameStatics.PressPosition(typeof(Check_Scroll_Bar));
        set => GameStatics.SetPressPosition(typeof(Check_Scroll_Bar), value);
    }

    // Kept for the scene files; the swipe itself does nothing with them.
    public SceneObject? Scrollder;
    public Vector3 curScreenPoint;
    public Vector3 curPosition;
    public float valuetest;

    /// <summary>The x at which this object rests: the centre of the dead zone.</summary>
    public float currentPositionValues;

    /// <summary>The tracked x, trailing the pointer by the dead zone. It carries over from one swipe to the next.</summary>
    public float values;

    /// <summary>The page shown, 0 to the last page the scene hands out (<see cref="LastPage"/> of eight).</summary>
    public int counter = 1;

    /// <summary>The page the panel comes to rest on: 1, or 0 where the scene finds page 1 cuts its first choice off a narrow window.</summary>
    public int start_page = 1;

    protected override void OnActivate() => counter = start_page;

    public override void OnBeginDrag(UiEvent e)
    {
        offset = Transform.Position - PointerWorldPosition();
        setPosOnUP = new Vector2(Transform.Position.X, Transform.Position.Y);
        Named(PanelAtPress).Transform.LocalPosition = Named(ToolPanel).Transform.LocalPosition;
    }

    public override void OnDrag(UiEvent e) => Track();

    public override void OnScroll(UiEvent e) => Track();

    public override void OnEndDrag(UiEvent e)
    {
        if (values >= currentPositionValues + DeadZone)
        {
            World.Log.Debug($"this maxmimum values.....{counter}");
            counter = Math.Max(counter - 1, 0);
        }
        else if (values <= currentPositionValues - DeadZone)
        {
            World.Log.Debug($"this minimum values.....{counter}");
            counter = Math.Min(counter + 1, LastPageShown());
        }
        else
        {
            World.Log.Debug($"this is between values.....{counter}");
            Named(ToolPanel).Transform.LocalPosition = Named(PanelAtPress).Transform.LocalPosition;
            return;
        }

        counter = Math.Min(counter, LastPageShown());
        Named(ToolPanel).Transform.LocalPosition = PageAnchor(counter).Transform.LocalPosition;
        var sound = Named(PageSound).Get<AudioSource>()
            ?? throw new InvalidOperationException($"{this}: '{PageSound}' has no AudioSource");
        sound.Play();
    }

    public override void OnMove(UiEvent e) => World.Log.Debug("OnMove called.");

    /// <summary>Keeps <see cref="values"/> within the dead zone of where this object would be if it followed the pointer.</summary>
    private void Track()
    {
        var followed = PointerWorldPosition().X + offset.X;
        values = Math.Clamp(values, followed - DeadZone, followed + DeadZone);
    }

    private Vector3 PointerWorldPosition() =>
        World.MainCamera?.ScreenToWorld(World.Input.PointerPosition, screenPoint.Z) ?? Vector3.Zero;

    /// <summary>
    /// The panel's pages changed (another tab, with fewer pages): a page past the new last one shows the last one,
    /// so the panel never rests on an empty page.
    /// </summary>
    public void Fit_Pages()
    {
        var last = LastPageShown();
        if (counter <= last) return;
        counter = last;
        Named(ToolPanel).Transform.LocalPosition = PageAnchor(counter).Transform.LocalPosition;
    }

    /// <summary>The last page: page 7, or the last of more pages than eight that the scene hands out.</summary>
    private int LastPageShown() => Math.Max(LastPage, Pages().Count - 1);

    private IReadOnlyList<SceneObject> Pages() =>
        Named(PagesHolder).Get<IToolPanelPages>()?.Pages
            ?? throw new InvalidOperationException($"{this}: '{PagesHolder}' has no tool panel pages");

    private SceneObject PageAnchor(int page)
    {
        var pages = Pages();
        if (page >= pages.Count)
            throw new InvalidOperationException($"{this}: '{PagesHolder}' has {pages.Count} tool panel pages, page {page} is missing");
        return pages[page];
    }

    private SceneObject Named(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"{this}: there is no object named '{name}'");
}
