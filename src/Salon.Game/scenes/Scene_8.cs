using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;
using Salon.Engine.Toolkit;
using Salon.Engine.Tweening;
using Salon.Game.Panel;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// The hair and lens scene, on the object "Scene1". At activation the recorded hair, lenses, eye shimmer and
/// accessories are shown again (the hair in its colour) and the tool panel slides in; the tabs switch its panels; the
/// buttons record choices, light the eye shimmer and leave the scene, taking the makeup scenes' decorations along
/// under "MakeUp_Girl". The tool panel's swipe reads its page anchors here.
/// </summary>
[RequiresObjects(EyeShimmer, NextButton, MakeUpGirl, "Scene_9_Object", "Scene_10_Object", "Scene_10.5_Object",
    "Scene_11_Object", "Scene_12_Object", "Girl")]
// Through the loading scene, which opens the next one.
[LoadsScenes(0)]
[LoadsScenes(NextScene, ReadyAhead = false)]
public sealed class Scene_8 : Component, IToolPanelPages, IFinishesSteps, IShowsAhead
{
    /// <summary>How many hair and lens choices and wand shimmers she has had.</summary>
    public int StepsFinished { get; private set; }

    public const string EyeShimmer = "eye_shimmer";
    public const string NextButton = "next";
    public const string MakeUpGirl = "MakeUp_Girl";

    /// <summary>What goes under "MakeUp_Girl" on leaving, in this order.</summary>
    public static readonly IReadOnlyList<string> Carried =
        ["Scene_9_Object", "Scene_10_Object", "Scene_10.5_Object", "Scene_11_Object", "Scene_12_Object", "Girl"];

    /// <summary>The scene the loading scene opens next.</summary>
    public const int NextScene = 9;

    public const float PanelSlideSeconds = 2f;

    public SceneObject? Eye_Lense1;
    public SceneObject? Eye_Lense2;
    public SceneObject? Hair_Head;
    public SceneObject? scroller_panel;
    public SetActiveAndDeAective? object_test;
    public SceneObject[] panels = [];
    public SceneObject? tool_panels;
    public Transform? tool_panels_position;

    /// <summary>Optional: the page anchors while the hair styles are on show (there are more of them than lenses).</summary>
    public SceneObject[] hair_panels = [];

    /// <summary>Optional: the hair colour row, which draws the recorded hair and each one chosen in the colour on show.</summary>
    public ColourRow? hair_colours;

    IReadOnlyList<SceneObject> IToolPanelPages.Pages =>
        GameManager.Instance.help_store_value == 0 && hair_panels.Length > 0 ? hair_panels : panels;

    public void ShowAhead(World world) => LookSprites.ShowHairAndLensesAhead(world, Eye_Lense1, Eye_Lense2, Hair_Head);

    protected override void OnActivate()
    {
        LookSprites.ShowHairAndLenses(World,
            LookSprites.Required(this, Eye_Lense1, nameof(Eye_Lense1)),
            LookSprites.Required(this, Eye_Lense2, nameof(Eye_Lense2)),
            LookSprites.Required(this, Hair_Head, nameof(Hair_Head)));
        var record = GameManager.Instance;
        if (record.Head_Hair_Number != LookSprites.LeftOff) hair_colours?.Sprite_Change(record.Head_Hair_Number);
        if (record.eye_shimmer) Shimmer().Enabled = true;
        // what she wears, when she has been to the accessories (a visit from the salon map, the try-on's back button)
        RecordedAccessories.PutOn(World, LookSprites.Named(this, MakeUpGirl), Hair_Head);

        var rest = RestPlace();
        World.Tweens.Run(new TweenRequest
        {
            Target = LookSprites.Required(this, tool_panels, nameof(tool_panels)),
            Kind = TweenKind.Move,
            To = rest.Position,
            Time = PanelSlideSeconds,
        });
    }

    /// <summary>
    /// Where the panel comes to rest: page 1, unless that leaves the first choice (her own hair, with its ring) cut
    /// off at the window's left edge, as a 4:3 window does; then page 0, and the swipe counts from there.
    /// </summary>
    private Transform RestPlace()
    {
        var page1 = tool_panels_position ?? throw new InvalidOperationException($"{this}: {nameof(tool_panels_position)} is not set");
        var pages = ((IToolPanelPages)this).Pages;
        if (World.MainCamera is not { } camera || pages.Count == 0 || tool_panels is null || LeftmostChoice(tool_panels) is not { } edge)
            return page1;
        var viewLeft = camera.Transform.Position.X - camera.ViewWidth * 0.5f;
        if (page1.Position.X + edge >= viewLeft) return page1;
        if (scroller_panel?.Get<Check_Scroll_Bar>() is { } bar) bar.start_page = bar.counter = 0;
        return pages[0].Transform;
    }

    /// <summary>The left edge of the leftmost choice, from the panel's origin; null without one.</summary>
    private static float? LeftmostChoice(SceneObject panel)
    {
        float? edge = null;
        void Walk(SceneObject obj)
        {
            if (obj.Get<ChoiceButton>() != null && obj.Get<Renderer>() is { HasContent: true } r)
                edge = MathF.Min(edge ?? float.MaxValue, r.Bounds.Min.X - panel.Transform.Position.X);
            foreach (var child in obj.Children) Walk(child);
        }
        Walk(panel);
        return edge;
    }

    /// <summary>Records a hair choice (panel 0) or a lens choice (panel 1); the button shows the item itself.</summary>
    public void Store_GameManager_Values(int index_number)
    {
        StepsFinished++;
        var record = GameManager.Instance;
        if (record.help_store_value == 0) record.Head_Hair_Number = index_number;
        else if (record.help_store_value == 1) record.Eye_Lense_Number = index_number;
        World.Log.Debug(record.Head_Hair_Number.ToString());
        World.Log.Debug(record.Eye_Lense_Number.ToString());
    }

    /// <summary>
    /// A tab: the panel switcher (<see cref="object_test"/>) shows panel <paramref name="index"/> (0 hair, 1 lenses),
    /// the hair colour row shows with the hair styles, and the swipe's page fits the pages of that panel.
    /// </summary>
    public void Show_Panel(int index)
    {
        hair_colours?.Object.SetActive(index == 0);
        (object_test ?? throw new InvalidOperationException($"{this}: {nameof(object_test)} is not set")).Active_Deactive(index);
        World.FindFirst<Check_Scroll_Bar>()?.Fit_Pages();
    }

    /// <summary>Lights the shimmer round her eyes, and the record keeps it.</summary>
    public void Eye_Shimmer_Func()
    {
        StepsFinished++;
        Shimmer().Enabled = true;
        GameManager.Instance.eye_shimmer = true;
    }

    private SpriteRenderer Shimmer() =>
        LookSprites.Named(this, EyeShimmer).Get<SpriteRenderer>() ?? throw new InvalidOperationException($"{this}: '{EyeShimmer}' has no sprite renderer");

    public void Next_Button()
    {
        var next = LookSprites.Named(this, NextButton);
        (next.Get<PressButton>() ?? throw new InvalidOperationException($"{this}: '{NextButton}' has no press button")).Enabled = false;

        var girl = LookSprites.Named(this, MakeUpGirl);
        foreach (var name in Carried) LookSprites.Named(this, name).SetParent(girl, keepWorldPose: true);

        GameManager.Instance.load_scene_number = FreePlay.Next(NextScene);
        World.LoadScene(0);
    }
}
