/*
 * Plays scene 9 through a headless host: accessories are dragged from the shelf onto the girl,
 * then compared in three places, the scene objects, the record in GameManager and, for one test,
 * the photo in scene 10. Start must come before anything that looks up the shelf or the girl, as
 * both are found by path in the running scene. DropOnHer does one complete drag, and Then runs a
 * pointer script for the way onwards. The record is what links the scenes, so a test may also fill
 * it before Start to see an earlier look put back on her.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Rendering;
using Salon.Game.State;
using Salon.Game.Tools;

namespace Salon.Game.Tests.Scenes;

/// <summary>
/// The shipped accessories scene, played with the pointer: every accessory of the shelf worn at its kind's place,
/// in its full picture, on her record with its kind and place, and on her in the photo; one of each kind.
/// </summary>
public class AccessoriesSceneTests
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");

    /// <summary>The next buttons of the accessories and of the try-on, and on to the photo.</summary>
    private const string ToPhoto = "at 0.1 down 1072 50\nat 0.2 up\nawait scene 11\nat 1.5 down 1050 655\nat 1.6 up\nawait scene 10\nat 2 quit\n";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host,
    /// created before the test body touches the record.
    /// </summary>
    private readonly HeadlessHost _host = GameHost.Create();

    private World World => _host.World;

    private AccessoryShelf Shelf => World.FindPath("shelf").Get<AccessoryShelf>()!;

    private SceneObject Girl => World.FindPath("MakeUp_Girl");

    /// <summary>The shelf's accessories, page by page, in shelf order.</summary>
    private List<(int Page, AccessoryDrag Accessory)> OnShelf() =>
        Shelf.Pages.SelectMany((page, i) => page.Children.Select(c => (i, c.Get<AccessoryDrag>()!))).ToList();

    /// <summary>Shows its page, presses it where it lies, takes it over her middle and lets go.</summary>
    private void DropOnHer(int page, AccessoryDrag accessory)
    {
        // The tab comes first so that the page is showing, and the accessory's position is read
        // only after that.
        _host.Tap($"shelf/tabs/tab_{page}");
        var camera = World.MainCamera!;
        var from = accessory.Transform.Position;
        var to = World.FindPath("MakeUp_Girl/drop_area").Get<Renderer>()!.Bounds.Center;
        World.Input.MovePointer(camera.WorldToScreen(from));
        World.Input.SetPointerDown(true);
        _host.RunFrame();
        // Ten even steps with a frame each, so the drag passes through points in between instead
        // of jumping; the last has a factor of 1 and ends exactly on the target.
        for (var i = 1; i <= 10; i++)
        {
            World.Input.MovePointer(camera.WorldToScreen(Vector3.Lerp(from, to, i / 10f)));
            _host.RunFrame();
        }
        World.Input.SetPointerDown(false);
        // Half a second for the drop to settle, which includes an accessory it replaced gliding
        // back to the shelf.
        _host.RunSeconds(0.5);
    }

    /// <summary>
    /// A scene that fails to start shows the logged errors as the assertion message. The walkIn is
    /// the time in seconds the scene runs before the test acts.
    /// </summary>
    private void Start(double walkIn = 1.5)
    {
        Assert.True(World.StartScene(9), string.Join("\n", _host.LogLines.Errors));
        _host.RunSeconds(walkIn);
    }

    private void Then(string script) => _host.RunScript(PointerScript.Parse(script, Scripts), settleSeconds: 0.2);

    private static string Picture(SceneObject obj) => obj.Get<SpriteRenderer>()!.Sprite!.Path;

    /// <summary>
    /// Each round takes the accessory at that index from each kind. A kind with fewer than three
    /// makes ElementAt throw, and a fourth one would go unplayed until a round is added here.
    /// </summary>
    public static TheoryData<int> Rounds => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void The_nth_accessory_of_every_kind_is_worn_at_its_kinds_place_recorded_and_carried_to_the_photo(int n)
    {
        Start();
        // Put into a list before the first drag, because wearing an accessory moves it from its
        // page to her, and a query run later would no longer find it on the shelf.
        var chosen = OnShelf().GroupBy(a => a.Accessory.Kind).Select(kind => kind.ElementAt(n)).ToList();
        Assert.Equal(9, chosen.Count);
        foreach (var (page, accessory) in chosen) DropOnHer(page, accessory);

        var hers = new List<SpriteRenderer>();
        Girl.CollectInChildren(hers);
        // Only what is visibly hers: parts without a picture, fully transparent parts and the
        // accessories themselves are left out, as they would shift the lowest and highest order
        // used below.
        var herOrders = hers.Where(r => r.Sprite != null && r.Colour.A > 0f && !r.Object.Has<AccessoryDrag>()).Select(r => r.SortingOrder).ToList();
        foreach (var (_, accessory) in chosen)
        {
            var name = accessory.Object.Name;
            var kind = Shelf.KindNamed(accessory.Kind)!;
            Assert.True(accessory.IsWorn, $"{name} is not worn");
            Assert.Same(Girl, accessory.Object.Parent);
            Assert.Equal("accessories/" + name, Picture(accessory.Object));
            var worn = Assert.Single(GameManager.Instance.accessories, a => a.Name == name);
            Assert.Equal((accessory.Kind, kind.Behind), (worn.Kind, worn.Behind));
            // A kind can offer more than one place, so the recorded one is looked up, and both the
            // object and the record must match its position.
            var spot = kind.Spot(worn.Place) ?? throw new Xunit.Sdk.XunitException($"{name} sits at no place of its kind: '{worn.Place}'");
            Assert.Equal(spot.Transform.LocalPosition, accessory.Transform.LocalPosition);
            Assert.Equal(spot.Transform.LocalPosition, worn.LocalPosition);
            var order = accessory.Object.Get<SpriteRenderer>()!.SortingOrder;
            // Compared with her extremes: a piece worn behind needs an order below her lowest
            // part, any other an order above her highest.
            if (kind.Behind) Assert.True(order < herOrders.Min(), $"{name} is not behind her");
            else Assert.True(order > herOrders.Max(), $"{name} is not above her hair");
        }
        Assert.Equal(9, GameManager.Instance.accessories.Count);

        Then(ToPhoto);
        Assert.Equal(10, World.CurrentScene!.Index);
        Assert.Empty(_host.LogLines.Errors);
        var inPhoto = World.FindPath("Final_Girl").FindChild("MakeUp_Girl")!;
        foreach (var (_, accessory) in chosen)
        {
            var name = accessory.Object.Name;
            var there = inPhoto.Children.Single(c => c.Name == name);
            Assert.Equal("accessories/" + name, Picture(there));
            // Compared with the record, which carries the look from one scene to the next.
            Assert.Equal(GameManager.Instance.Worn(name)!.Value.LocalPosition, there.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_second_of_a_kind_swaps_it_and_the_first_glides_home_to_the_shelf_in_its_shelf_picture()
    {
        Start();
        var crown = World.FindPath("shelf/page_0/crown").Get<AccessoryDrag>()!;
        // Noted before the drag, to be compared once the crown has been replaced.
        var home = crown.Transform.Position;
        DropOnHer(0, crown);
        Assert.True(crown.IsWorn);
        var bow = World.FindPath("shelf/page_0/bow").Get<AccessoryDrag>()!;
        DropOnHer(0, bow);

        // The sun hat is of the crown's kind, "head", so it takes the crown's place, while the bow
        // keeps its own.
        DropOnHer(0, World.FindPath("shelf/page_0/sun_hat").Get<AccessoryDrag>()!);

        Assert.False(crown.IsWorn);
        Assert.Same(World.FindPath("shelf/page_0"), crown.Object.Parent);
        Assert.Equal(home, crown.Transform.Position);
        Assert.Equal("accessories/shelf/crown", Picture(crown.Object));
        Assert.True(bow.IsWorn, "a bow is of another kind and stays");
        Assert.Equal(["bow", "sun_hat"], GameManager.Instance.accessories.Select(a => a.Name).Order());
        Assert.Equal("head", GameManager.Instance.Worn("sun_hat")!.Value.Kind);
        // The objects on her must agree with the record: a crown left hanging on her would show up
        // here even if its entry were gone.
        Assert.Equal(["bow", "sun_hat"], Girl.Children.Where(c => c.Has<AccessoryDrag>()).Select(c => c.Name).Order());
    }

    [Fact]
    public void A_look_kept_with_the_first_six_accessories_by_name_alone_still_puts_all_six_on_her()
    {
        var record = GameManager.Instance;
        (string Name, Vector3 At)[] first =
        [
            ("crown", new(0, 2.65f, 0)), ("bow", new(-1.2f, 2.35f, 0)), ("glasses", new(0, 0.45f, 0)),
            ("earrings", new(0, -0.3f, 0)), ("necklace", new(0, -2.5f, 0)), ("handbag", new(3.3f, -6.1f, 0)),
        ];
        // Only name, position, rotation and scale are given, so kind and place stay at their
        // defaults. The entries go in before Start, since the scene dresses her from the record
        // when it opens.
        foreach (var (name, at) in first) record.accessories.Add(new WornAccessory(name, at, Vector3.Zero, Vector3.One));

        Start(walkIn: 1);

        foreach (var (name, at) in first)
        {
            var worn = Girl.FindChild(name) ?? throw new Xunit.Sdk.XunitException($"{name} is not on her");
            // Exactly the recorded position, so an old look keeps its own placing.
            Assert.Equal(at, worn.Transform.LocalPosition);
            Assert.Equal("accessories/" + name, Picture(worn));
        }
        Assert.Equal(6, record.accessories.Count);
        // Debug lines starting with "Look: " report a recorded piece that was dropped; none may
        // appear for these six.
        Assert.DoesNotContain(_host.LogLines.Debug, l => l.StartsWith("Look: ", StringComparison.Ordinal));
    }
}
