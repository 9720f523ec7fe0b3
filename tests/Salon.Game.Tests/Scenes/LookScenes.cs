/*
 * Builds a small world in code so that tests of the makeup scenes can do without the shipped
 * files. The constructor fills the asset library, registers the scenes by number and creates the
 * two kept girls; a test then calls Start and, after something has asked for another scene,
 * ThroughLoading. The Build methods return the roots of each scene, put together from the small
 * helpers at the end. F, World and Record give access to the same fixture underneath.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Engine.UI;
using Salon.Game.Scenes;
using Salon.Game.State;
using Salon.Game.Tests.Effects;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The makeup scenes in small: 0 the loading scene, 8 "Scene8" (hair and lenses, the decorations it carries off
/// sitting under an offset "Room"), 9 the eye-paint scene, 14 "scene14" (the try-on, "Canvas" offset and scaled),
/// 10 the photo scene. The look holders "MakeUp_Girl" and "Final_Girl" are kept across scenes from the start.
/// The asset library has pictures 0..9 in every look folder.
/// </summary>
public sealed class LookScenes
{
    /// <summary>
    /// Each folder is joined directly with a number to form a path, so nine folders and the numbers
    /// 0 to 9 give 90 known pictures.
    /// </summary>
    public static readonly string[] Folders =
    [
        LookSprites.Mascara, LookSprites.Lipstick, LookSprites.Blush, LookSprites.Eyeliner, LookSprites.Eyebrow,
        LookSprites.FacePowder, LookSprites.EyeShadow, LookSprites.Hair, LookSprites.Lenses,
    ];

    /// <summary>
    /// None of these places is the origin, so a carried object that loses or doubles its parent's
    /// offset ends up visibly wrong.
    /// </summary>
    public static readonly Vector3 RoomAt = new(1, -1, 0);
    public static readonly Vector3 CanvasAt = new(3, 2, 0);
    public static readonly Vector3 PanelRest = new(0, -4, 0);

    public LookScenes()
    {
        // Set before any scene can start, because the scenes look up their sprites here.
        World.Assets = new RecordingAssets(Folders.SelectMany(f => Enumerable.Range(0, 10).Select(n => f + n)).ToArray());
        // The camera belongs to the fixture and not to a scene, so without this a scene change
        // would take it away.
        World.KeepAcrossScenes(F.Camera.Object);
        World.Scenes.Add(0, "Loading", new CodeScene(_ => [WithComponent("Loading", new Loading_Scene())]));
        World.Scenes.Add(8, "Scene8", new CodeScene(_ => BuildScene8()));
        World.Scenes.Add(9, "Scene9", new CodeScene(_ => BuildScene9()));
        World.Scenes.Add(14, "scene14", new CodeScene(_ => BuildScene14()));
        World.Scenes.Add(10, "Photo", new CodeScene(_ => [new SceneObject("photo")]));

        // The girls are made here and not in a Build method, so entering a scene again never makes
        // a second pair.
        MakeUpGirl = World.CreateObject("MakeUp_Girl");
        MakeUpGirl.Transform.Position = new Vector3(-2, 0, 0);
        World.KeepAcrossScenes(MakeUpGirl);
        FinalGirl = World.CreateObject("Final_Girl");
        FinalGirl.Transform.Position = new Vector3(5, 5, 0);
        World.KeepAcrossScenes(FinalGirl);
    }

    /// <summary>
    /// Initialised before the constructor body runs, which is why World and the camera can be used
    /// there at once.
    /// </summary>
    public GameFixture F { get; } = new();

    public World World => F.World;

    public GameManager Record => F.Record;

    public SceneObject MakeUpGirl { get; }

    public SceneObject FinalGirl { get; }

    /// <summary>Starts a scene and runs its first frame.</summary>
    public void Start(int index)
    {
        Assert.True(World.StartScene(index));
        F.Host.RunFrame();
    }

    /// <summary>Runs until the loading scene has forwarded.</summary>
    public void ThroughLoading()
    {
        // One frame carries out a load that was requested earlier, so call this only after
        // something has asked for the loading scene; otherwise the check for scene 0 fails.
        F.Host.RunFrame();
        Assert.Equal(0, World.CurrentScene!.Index);
        F.Host.RunSeconds(Loading_Scene.Wait + 0.1);
    }

    public SceneObject Named(string name) => World.Find(name) ?? throw new InvalidOperationException($"no '{name}'");

    /// <summary>The resource path of the object's sprite, or "none".</summary>
    public string SpriteOf(string name) => Named(name).Get<SpriteRenderer>()!.Sprite?.Path ?? "none";

    public T The<T>() where T : class => World.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    private static SceneObject[] BuildScene8()
    {
        var room = new SceneObject("Room");
        room.Transform.LocalPosition = RoomAt;
        // Each decoration gets a different place, for example (2, 1, 0) at index 2, so a mix-up
        // between two of them would show.
        for (var i = 0; i < Scene_8.Carried.Count; i++)
            At(Scene_8.Carried[i], new Vector3(i, i * 0.5f, 0)).SetParent(room);

        // The panel starts at y = -12, eight units below its resting place at -4, so a test can
        // tell whether it has moved in.
        var panel = At("Tool_Panel", new Vector3(0, -12, 0));
        var rest = At("Tool_Panel_Rest", PanelRest);
        var pages = Enumerable.Range(0, 8).Select(i => At($"page{i}", new Vector3(-i, 0, 0))).ToArray();
        var shimmer = Face("eye_shimmer");
        // Starts switched off, so finding it on later proves that the scene enabled it.
        shimmer.Get<SpriteRenderer>()!.Enabled = false;
        var scene = new Scene_8
        {
            Eye_Lense1 = Face("lens1"), Eye_Lense2 = Face("lens2"), Hair_Head = Face("hair"),
            panels = pages, tool_panels = panel, tool_panels_position = rest.Transform,
        };
        var next = WithComponent("next", new PressButton());
        // The decorations are missing from this list because they come along as children of the
        // room.
        return [WithComponent("Scene1", scene), scene.Eye_Lense1, scene.Eye_Lense2, scene.Hair_Head, panel, rest,
            shimmer, next, room, .. pages];
    }

    private static SceneObject[] BuildScene9()
    {
        var paint = WithComponent("paint_image", new Image());
        // The second colour has alpha 0, which shows whether the paint takes over the transparency
        // of its source or sets its own. Its 51 and 102 come to 0.2 and 0.4 as fractions.
        var scene = new Scene9
        {
            Eye_Lense1 = Face("lens1"), Eye_Lense2 = Face("lens2"), Hair_Head = Face("hair"),
            colors = [new Colour32(255, 0, 0, 255), new Colour32(51, 102, 255, 0)],
        };
        return [WithComponent("Scene9", scene), scene.Eye_Lense1, scene.Eye_Lense2, scene.Hair_Head, paint];
    }

    private static SceneObject[] BuildScene14()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Transform.LocalPosition = CanvasAt;
        // At a hundredth of the size, a child that wrongly takes on the canvas scale shrinks
        // noticeably, and 100 local units across make one unit in the world.
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        return [WithComponent("scene14", new scene14()), canvas, Face("girl_hair"),
            WithComponent("back_button", new PressButton()), At("Girl_9", new Vector3(4, -3, 0))];
    }

    private static SceneObject Face(string name)
    {
        var obj = new SceneObject(name);
        obj.Add(new SpriteRenderer());
        return obj;
    }

    private static SceneObject WithComponent(string name, Component component)
    {
        var obj = new SceneObject(name);
        obj.Add(component);
        return obj;
    }

    /// <summary>
    /// Sets the local position, which is also the world position as long as the object stays a
    /// root.
    /// </summary>
    private static SceneObject At(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
