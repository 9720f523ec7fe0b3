/*
 * Checks the cues of event_call, which are sent by name to the object that holds it. The
 * constructor builds that object with an animator, four girls, three name plates and four callers,
 * and runs one frame, so a test starts from a known, silent state. The cues switch the animator's
 * state, set the girls' sorting orders, or introduce a girl by voice and plate. Orders, PlatesOn
 * and Calling report on the whole group, so a cue that touches the wrong object is noticed as
 * well.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Audio;
using Salon.Engine.Core;
using Salon.Engine.Rendering;
using Salon.Game.Scenes;

namespace Salon.Game.Tests.Scenes;

/// <summary>The line-up's cues on a small scene: the girls at orders 10-13, the name plates off, the callers silent.</summary>
public class event_callTests
{
    /// <summary>
    /// The position in this list sets the starting order, 10 for girl_1 up to 13 for girl_4, and
    /// the position in the array that Orders returns.
    /// </summary>
    private static readonly string[] Girls = { "girl_1", "girl_2", "girl_3", "girl_4" };
    private static readonly string[] Plates = { "lilly", "ella", "jenny" };

    private readonly GameFixture _f = new();
    private readonly SceneObject _girls;

    public event_callTests()
    {
        _girls = new SceneObject("Girls");
        // The default state is none of the five clips added below, so finding one of their names
        // in CurrentState shows that the cue set it.
        var animator = new Animator { DefaultState = "none" };
        foreach (var state in new[] { "Girls_Selection_Anime", "round2", "round3", "round4", "girl_2_anime" })
            animator.Clips.Add(new AnimationClip { Name = state, Length = 1f });
        _girls.Add(animator);
        _girls.Add(new event_call());
        for (var i = 0; i < Girls.Length; i++)
            Child(_girls, Girls[i]).Add(new SpriteRenderer { Sprite = new Sprite(Girls[i], new Vector2(500, 800)), SortingOrder = 10 + i });
        foreach (var plate in Plates)
            Child(_girls, plate).Add(new SpriteRenderer { Sprite = new Sprite("ui/button_pink", new Vector2(360, 140)), Enabled = false });
        // PlayOnCreation is off so that a playing source can only be the work of a cue.
        foreach (var caller in new[] { "Bella (1)", "lilly (1)", "Ella (1)", "jenny (1)" })
            Child(_girls, caller).Add(new AudioSource { Clip = new AudioClip("sounds/" + caller, 1f), PlayOnCreation = false });
        _f.World.Attach(_girls);
        _f.Host.RunFrame();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }

    private int[] Orders() => Girls.Select(g => _f.World.Find(g)!.Get<SpriteRenderer>()!.SortingOrder).ToArray();

    private bool[] PlatesOn() => Plates.Select(p => _f.World.Find(p)!.Get<SpriteRenderer>()!.Enabled).ToArray();

    /// <summary>
    /// Names come back in this fixed order, and only for sources playing at this moment. The clips
    /// last one second, so ask before running the host for long.
    /// </summary>
    private string[] Calling() =>
        new[] { "Bella (1)", "lilly (1)", "Ella (1)", "jenny (1)" }.Where(c => _f.World.Find(c)!.Get<AudioSource>()!.IsPlaying).ToArray();

    /// <summary>
    /// The cue's name does not give the state's name: Round_1 plays Girls_Selection_Anime, and
    /// Anime_2_Play plays girl_2_anime.
    /// </summary>
    [Theory]
    [InlineData("Round_1", "Girls_Selection_Anime")]
    [InlineData("Round_2", "round2")]
    [InlineData("Round_3", "round3")]
    [InlineData("Round_4", "round4")]
    [InlineData("Anime_2_Play", "girl_2_anime")]
    public void Each_stage_plays_its_state_on_the_Girls_animator(string cue, string state)
    {
        _girls.Send(cue);
        Assert.Equal(state, _girls.Get<Animator>()!.CurrentState);
    }

    /// <summary>
    /// In the first row only girl_2 and girl_4 change, to 3 and 5, while girl_1 and girl_3 keep 10
    /// and 12.
    /// </summary>
    [Theory] // orders of girl_1..girl_4 after the cue; 10-13 are the ones it leaves alone
    [InlineData("Set_Layer_Func", new[] { 10, 3, 12, 5 })]
    [InlineData("Set_Layer_Func2", new[] { 3, 11, 5, 4 })]
    [InlineData("Set_Layer_Func3", new[] { 5, 4, 3, 4 })]
    [InlineData("Set_Layer_Func4", new[] { 4, 5, 4, 3 })]
    public void Each_layer_cue_sets_the_girls_it_names_and_a_second_call_changes_nothing(string cue, int[] orders)
    {
        _girls.Send(cue);
        Assert.Equal(orders, Orders());
        // Sending the cue again shows that orders are set to fixed values and not shifted from the
        // current ones.
        _girls.Send(cue);
        Assert.Equal(orders, Orders());
    }

    [Fact]
    public void Bella_writes_one_line_and_calls_without_a_plate()
    {
        _girls.Send("Bella");
        // The whole debug log is compared, so a second line would fail the test. The introductions
        // below must write none.
        Assert.Equal(new[] { "bella is calling" }, _f.Host.LogLines.Debug);
        Assert.Equal(new[] { "Bella (1)" }, Calling());
        Assert.Equal(new[] { false, false, false }, PlatesOn());
        Assert.Equal(new[] { 10, 11, 12, 13 }, Orders());
    }

    [Theory]
    [InlineData("lilly", "lilly (1)", new[] { true, false, false })]
    [InlineData("ella", "Ella (1)", new[] { false, true, false })]
    [InlineData("jenny", "jenny (1)", new[] { false, false, true })]
    public void An_introduction_shows_her_plate_and_plays_her_call(string cue, string caller, bool[] plates)
    {
        _girls.Send(cue);
        Assert.Equal(plates, PlatesOn());
        Assert.Equal(new[] { caller }, Calling());
        Assert.Empty(_f.Host.LogLines.Debug);
    }

    [Fact]
    public void Change_Layer_leaves_the_scene_as_it_was()
    {
        // Called directly because it takes numbers; none of the four may reach the girls, whose
        // orders stay 10 to 13.
        _girls.Get<event_call>()!.Change_Layer(5, 4, 3, 2);
        Assert.Equal(new[] { 10, 11, 12, 13 }, Orders());
        Assert.Equal(new[] { false, false, false }, PlatesOn());
        Assert.Empty(Calling());
    }

    [Fact]
    public void Objects_are_looked_up_at_each_call_so_a_replaced_girl_is_the_one_set()
    {
        var old = _f.World.Find("girl_4")!;
        _f.World.Remove(old);
        _f.Host.RunFrame();
        // The new girl starts at order 1, so the 5 that Set_Layer_Func gives girl_4 can only come
        // from a lookup made after the replacement.
        var fresh = _f.Sprite("girl_4", Vector3.Zero, order: 1);
        _girls.Send("Set_Layer_Func");
        Assert.Equal(5, fresh.Get<SpriteRenderer>()!.SortingOrder);
    }
}
