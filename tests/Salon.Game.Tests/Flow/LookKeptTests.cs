using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Flow;

/// <summary>
/// What she has made stays hers until a new round: the shipped scenes, played by their scripts, keep her
/// accessories, dress and face paint through the try-on's back button, to the photo, and home leads home.
/// </summary>
public class LookKeptTests
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    /// <summary>From the eyes and lips scene (painted there) through Scene8 and the accessories into the try-on.</summary>
    private const string PaintedToTryOn =
        "include makeup_eyes.txt\nawait scene 8\ninclude scene8.txt\nawait scene 9\ninclude accessories.txt\nawait scene 11\n";

    private const string Back = "at 1.5 down 230 644\nat 1.6 up\n";
    private const string Scene8Next = "at 3.0 down 1050 101\nat 3.1 up\n";
    private const string AccessoriesNext = "at 2.0 down 1050 76\nat 2.1 up\n";
    private const string TryOnNext = "at 1.5 down 1050 644\nat 1.6 up\n";

    private static readonly string[] Accessories = ["crown", "glasses", "handbag", "necklace"];

    private readonly HeadlessHost _host = GameHost.Create();

    private World World => _host.World;

    private static GameManager Record => GameManager.Instance;

    private void Play(int scene, string script)
    {
        Assert.True(World.StartScene(scene), string.Join("\n", _host.LogLines.Errors));
        Then(script);
    }

    private void Then(string script) => _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    /// <summary>The girl shown now: the newest "MakeUp_Girl" that is not going.</summary>
    private SceneObject Girl() =>
        World.Roots.Concat(World.Roots.SelectMany(r => r.Children)).Last(o => o.Name == "MakeUp_Girl" && !o.IsRemovePending && o.ActiveInHierarchy);

    private string[] Worn() => Girl().Children.Where(c => c.Get<AccessoryDrag>() != null).Select(c => c.Name).Order().ToArray();

    private int Dabs() => Girl().FindChild("look_girl/face_paint")!.Children.Count(d => !d.IsRemovePending);

    private Colour Dress() => World.Find("Girl_9")!.FindChild("dress")!.Get<SpriteRenderer>()!.Colour;

    private static readonly Colour Pink = new(1f, 170 / 255f, 196 / 255f);

    [Fact]
    public void Her_accessories_dress_and_face_paint_survive_the_try_ons_back_button_and_all_arrive_at_the_photo()
    {
        Play(12, PaintedToTryOn + "at 1 quit\n");
        var painted = Record.face_paint.Count;
        Assert.True(painted > 0, "the face paint is in the record");
        Assert.Equal(Accessories, Worn());
        Assert.Equal(painted, Dabs());

        Then(Back + "await scene 8\nat 2 quit\n");
        Assert.Equal(painted, Dabs());

        Then(Scene8Next + "await scene 9\nat 1.5 quit\n");
        Assert.Equal(Accessories, Worn());
        Assert.Equal(Pink, Dress() with { A = 1f });
        Assert.Equal(painted, Dabs());
        Assert.Equal(["bow", "earrings"], World.Roots.Where(r => r.Get<AccessoryDrag>() != null).Select(r => r.Name).Order());

        Then(AccessoriesNext + "await scene 11\n" + TryOnNext + "await scene 10\nat 2 quit\n");
        Assert.Empty(_host.LogLines.Errors);
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Equal(Accessories, Worn());
        Assert.Equal(Pink, Dress() with { A = 1f });
        Assert.Equal(painted, Dabs());
        Assert.Equal(painted, Record.face_paint.Count);
    }

    [Theory]
    [InlineData(9, "include scene8.txt\nawait scene 9\nat 2 quit\n")]
    [InlineData(11, "include scene8.txt\nawait scene 9\ninclude accessories.txt\nawait scene 11\nat 1 quit\n")]
    [InlineData(10, "include scene8.txt\nawait scene 9\ninclude accessories.txt\nawait scene 11\n" + TryOnNext + "await scene 10\nat 2 quit\n")]
    public void Home_in_the_settings_leads_to_the_menu_and_the_next_round_starts_clean(int scene, string script)
    {
        Play(8, script);
        Assert.Equal(scene, World.CurrentScene!.Index);

        _host.Tap("settings");
        _host.Tap("settings/home");
        _host.RunSeconds(4.2);

        Assert.Equal("Menu", World.CurrentScene!.Name);
        Assert.DoesNotContain(World.Roots, r => r.Name is "MakeUp_Girl" or "Final_Girl" && !r.IsRemovePending);
        Assert.Equal((0, 0, 1), (Record.Head_Hair_Number, Record.Eye_Lense_Number, Record.load_scene_number));
        Assert.Empty(Record.accessories);
        Assert.Null(Record.dress_colour);
        Assert.Empty(_host.LogLines.Errors);
    }
}
