/*
 * Sets up a world with one canvas and lets tests add elements and play input without a window.
 * Each input step queues its change and then runs one host frame, so its effects are visible when
 * the call returns. The default screen equals the canvas reference size, which makes one reference
 * pixel one screen pixel.
 */
using System.Numerics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

/// <summary>A headless world with a canvas, and pointer steps in screen pixels.</summary>
public sealed class UiScene
{
    public UiScene(float width = 1280, float height = 720)
    {
        Host = TestWorlds.Host();
        World.ScreenSize = new Vector2(width, height);
        CanvasObject = World.CreateObject("Canvas");
        Canvas = CanvasObject.Add<Canvas>();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    /// <summary>An element of a fixed size centred at a point of the canvas (reference pixels, y up from bottom left).</summary>
    public UiRect Element(string name, Vector2 centre, Vector2 size, SceneObject? parent = null, bool image = true)
    {
        // With a parent given, the position counts from that parent's bottom-left corner instead
        // of the canvas's.
        var obj = World.CreateObject(name, parent ?? CanvasObject);
        var rect = obj.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Size = size;
        rect.AnchoredPosition = centre;
        // The image is what makes the element a pointer target; pass false for pure containers or
        // for another graphic.
        if (image) obj.Add<Image>();
        return rect;
    }

    public Camera AddCamera()
    {
        var cam = World.CreateObject("Main Camera").Add<Camera>();
        return cam;
    }

    public void Move(float x, float y)
    {
        World.Input.MovePointer(new Vector2(x, y));
        Host.RunFrame();
    }

    public void Down(float x, float y)
    {
        // Position and button change in the same frame, so a press needs no Move before it.
        World.Input.MovePointer(new Vector2(x, y));
        World.Input.SetPointerDown(true);
        Host.RunFrame();
    }

    public void Up(float x, float y)
    {
        World.Input.MovePointer(new Vector2(x, y));
        World.Input.SetPointerDown(false);
        Host.RunFrame();
    }

    public void Key(string name)
    {
        World.Input.QueueKey(name);
        Host.RunFrame();
    }
}
