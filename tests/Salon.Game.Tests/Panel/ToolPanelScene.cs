using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Panel;

namespace Salon.Game.Tests.Panel;

/// <summary>
/// The hair and lens scene's tool panel, cut down: a swipe area at the origin covering the view, carrying the
/// scroll bar and a scroll view that drags "Tool_Panel" along; eight page anchors on "Scene1", each one canvas
/// width further left; "testuse" and "scroll_drag_sound". On this 2:1 screen every multiple of 2.5 world units
/// is an exact pixel, so swipes of such lengths give exact values.
/// </summary>
public sealed class ToolPanelScene
{
    private sealed class Pages : Component, IToolPanelPages
    {
        public List<SceneObject> panels = new();

        IReadOnlyList<SceneObject> IToolPanelPages.Pages => panels;
    }

    public ToolPanelScene(float restingValue = 0f, int pageCount = 8, int counterBeforeActivation = 1)
    {
        Game = new GameFixture();
        World.ScreenSize = new Vector2(1280, 640);

        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var toolPanel = new SceneObject(Check_Scroll_Bar.ToolPanel);
        Panel = toolPanel.Add<UiRect>();
        Panel.Size = new Vector2(1280, 200);
        toolPanel.SetParent(canvas);
        World.Attach(canvas);

        var pages = new Pages();
        for (var n = 0; n < pageCount; n++)
        {
            var anchor = new SceneObject($"page {n}");
            anchor.Transform.LocalPosition = new Vector3(-1280 * n, -250, 0);
            World.Attach(anchor);
            pages.panels.Add(anchor);
        }
        World.CreateObject(Check_Scroll_Bar.PagesHolder).Add(pages);
        World.CreateObject(Check_Scroll_Bar.PanelAtPress);
        Sound = new AudioSource { Clip = new AudioClip("sounds/scroll", 0.3f), PlayOnCreation = false };
        World.CreateObject(Check_Scroll_Bar.PageSound).Add(Sound);

        Toolpanel = toolPanel;
        Panel.AnchoredPosition = PageAt(1);
        Area = Game.Sprite("scroll area", Vector3.Zero, width: 20f, height: 10f);
        Area.Add(new ScrollView { Content = Panel });
        Bar = new Check_Scroll_Bar { currentPositionValues = restingValue, counter = counterBeforeActivation };
        Area.Add(Bar);
        Game.Host.RunFrame();
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public SceneObject Toolpanel { get; }

    public UiRect Panel { get; }

    public SceneObject Area { get; }

    public Check_Scroll_Bar Bar { get; }

    public AudioSource Sound { get; }

    public static Vector2 PageAt(int page) => new(-1280 * page, -250);

    /// <summary>
    /// Presses at <paramref name="from"/>, where the swipe begins; then moves the pointer by <paramref name="by"/>
    /// in steps of at most one unit, a frame each, and lets go there.
    /// </summary>
    public void Swipe(float by, float from = 0f)
    {
        Game.Press(new Vector3(from, 0, 0));
        var steps = (int)MathF.Ceiling(MathF.Abs(by));
        for (var i = 1; i <= steps; i++) Game.DragTo(new Vector3(from + by * i / steps, 0, 0));
        Game.Release();
    }

    public void StopSound()
    {
        Sound.Stop();
        Game.Host.RunFrame();
    }
}
