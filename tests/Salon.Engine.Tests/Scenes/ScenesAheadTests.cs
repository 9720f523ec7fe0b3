/*
 * Checks when and how a World hands scenes that may come next to its backend. Game builds a
 * headless host with five scenes and an AheadBackend that notes each SceneAhead call with the
 * number of frames drawn so far. A test starts a scene, names others through doorway components or
 * PrepareScene, runs frames and compares the notes. Since nothing is announced during the first
 * frame, the earliest note reads "frame 1". Two tests replace the world's Background with
 * HeldWork, which keeps the building of a scene unfinished until the test releases it.
 */
using Salon.Engine.Scenes;
using Salon.Engine.Services;
using Salon.TestSupport;

namespace Salon.Engine.Tests.Scenes;

/// <summary>The scenes that may come next are handed to the backend while the current one shows.</summary>
public class ScenesAheadTests
{
    /// <summary>Shows a picture from code as its scene starts, and the same one on the scene's preview.</summary>
    public sealed class ShowsChoiceAhead : Component, IShowsAhead
    {
        /// <summary>
        /// Filled from the scene file by a reference to another object. Both methods below rename
        /// that object, so the name in the backend's note tells which of them ran.
        /// </summary>
        public SceneObject? part;
        public bool broken;

        /// <summary>
        /// This must not run on a preview: the note would then read "active" instead of "chosen".
        /// </summary>
        protected internal override void OnActivate() => part!.Name = "active";

        public void ShowAhead(World world)
        {
            // Throws before touching the part, so the part keeps its name from the scene file and
            // the test can see that the preview was left as it was.
            if (broken) throw new InvalidOperationException("no part");
            part!.Name = "chosen";
        }
    }

    private sealed class AheadBackend : IBackend
    {
        /// <summary>
        /// Holds finished texts rather than the objects, so a later change to an object's name
        /// cannot alter what was noted.
        /// </summary>
        public readonly List<string> Seen = new();
        /// <summary>
        /// Counts finished draws. A scene handed over before the draw of the second frame is
        /// therefore noted with 1, and one handed over before the draw of the fifth with 4.
        /// </summary>
        public int Frame;

        public void Draw(World world) => Frame++;

        public void SceneAhead(SceneEntry entry, IReadOnlyList<SceneObject> objects) =>
            Seen.Add($"frame {Frame}: {entry.Name} [{string.Join(", ", objects.Select(o => o.Name))}]");
    }

    /// <summary>
    /// The backend is set before a scene starts, so no announcement is missed. Tests that need
    /// another scene add it at index 5, as 0 to 4 are taken here.
    /// </summary>
    private static (HeadlessHost Host, AheadBackend Backend) Game()
    {
        var host = TestWorlds.Host();
        var backend = new AheadBackend();
        host.World.Backend = backend;
        var registry = SceneFixtures.Registry();
        var scenes = host.World.Scenes;
        scenes.Add(0, "Loading", new CodeScene(_ => new[] { new SceneObject("logo") }));
        // The doorways name scenes 2, 0, 3 and 1 in that order, which covers a plain scene, one
        // built by code, one opened by name and the menu itself.
        scenes.Add(1, "Menu", YamlSceneSource.FromText("""
            objects:
              - { name: play, components: [NumberedDoorway: { index: 2 }] }
              - { name: settings, components: [NumberedDoorway: { index: 0 }, Doorway: { to: Kitchen }] }
              - { name: again, components: [NumberedDoorway: { index: 1 }] }
            """, "menu.yaml", registry));
        scenes.Add(2, "Girls", YamlSceneSource.FromText("objects: [{ name: girl, components: [Recorder: { Label: girl }] }]", "girls.yaml", registry));
        scenes.Add(3, "Kitchen", YamlSceneSource.FromText("objects: [{ name: bowl }]", "kitchen.yaml", registry));
        // No component is called Nope, so this scene has errors and serves as the one that cannot
        // be shown ahead.
        scenes.Add(4, "Broken", YamlSceneSource.FromText("objects: [{ name: x, components: [Nope] }]", "broken.yaml", registry));
        return (host, backend);
    }

    [Fact]
    public void The_scenes_a_scene_opens_are_built_apart_from_its_second_frame_one_a_frame_and_never_attached()
    {
        // The traveller is kept across scenes, so it is expected behind the objects of both
        // previews. The first frame is run alone to show that it announces nothing.
        var (host, backend) = Game();
        Assert.True(host.World.StartScene(1));
        host.World.KeepAcrossScenes(host.World.CreateObject("traveller"));
        host.RunFrame();
        Assert.Empty(backend.Seen);

        host.RunFrames(3);

        // Each comes with the objects that survive the change. The loading scene is built by code and has nothing
        // to show ahead, so the kitchen follows at once; the menu itself is not announced.
        Assert.Equal(["frame 1: Girls [girl, traveller]", "frame 2: Kitchen [bowl, traveller]"], backend.Seen);
        // The previews were handed to the backend only: the world finds neither object and still
        // shows the menu.
        Assert.Null(host.World.Find("girl"));
        Assert.Null(host.World.Find("bowl"));
        Assert.Equal(1, host.World.CurrentScene!.Index);
    }

    [Fact]
    public void What_a_scene_shows_from_code_as_it_starts_is_put_on_its_preview_and_a_failing_one_is_left_as_it_is()
    {
        var (host, backend) = Game();
        var registry = SceneFixtures.Registry();
        host.World.Scenes.Add(5, "Look", YamlSceneSource.FromText("""
            objects:
              - { name: hair }
              - { name: look, components: [ShowsChoiceAhead: { part: { object: hair } }] }
              - { name: lens }
              - { name: broken, components: [ShowsChoiceAhead: { part: { object: lens }, broken: true }] }
            """, "look.yaml", registry));
        // The loading scene has no doorways, so the one announcement can come only from
        // PrepareScene.
        Assert.True(host.World.StartScene(0));
        host.World.PrepareScene(5);
        host.RunFrames(2);

        // The hair reads "chosen", so ShowAhead ran and OnActivate did not. The lens keeps its
        // name because its component threw, yet the scene is still announced whole and no error is
        // logged.
        Assert.Equal(["frame 1: Look [chosen, look, lens, broken]"], backend.Seen);
        Assert.Empty(host.LogLines.Errors);
    }

    /// <summary>Opens the kitchen through the loading scene, which gets the kitchen ready itself.</summary>
    [LoadsScenes(0)]
    [LoadsScenes(3, ReadyAhead = false)]
    public sealed class ThroughLoading : Component;

    [Fact]
    public void A_scene_reached_only_through_one_that_gets_it_ready_is_not_got_ready_before()
    {
        var (host, backend) = Game();
        host.World.Scenes.Add(5, "Look", YamlSceneSource.FromText("objects: [{ name: next, components: [ThroughLoading] }]", "look.yaml",
            SceneFixtures.Registry()));
        Assert.True(host.World.StartScene(5));
        // Four frames are enough to catch a wrong announcement: a kitchen made ready would be
        // noted as early as the second frame.
        host.RunFrames(4);
        Assert.Empty(backend.Seen);   // the loading scene has nothing to show ahead, and the kitchen waits for it
    }

    /// <summary>Opens the scene in its field; whether it is got ready from the start is a field too.</summary>
    [LoadsScenes(Field = nameof(index), ReadyAheadField = nameof(ahead))]
    public sealed class LaterDoorway : Component
    {
        /// <summary>
        /// Both doorways in the test use this one class. LoadsScenes reads the target from this
        /// field and the wish to have it ready from the next, so each object in a scene can differ.
        /// </summary>
        public int index;
        public bool ahead = true;
    }

    [Fact]
    public void A_scene_whose_doorway_leaves_it_to_the_scene_waits_until_the_scene_names_it()
    {
        var (host, backend) = Game();
        host.World.Scenes.Add(5, "Look", YamlSceneSource.FromText("""
            objects:
              - { name: now, components: [LaterDoorway: { index: 2 }] }
              - { name: later, components: [LaterDoorway: { index: 3, ahead: false }] }
            """, "look.yaml", SceneFixtures.Registry()));
        // The object now leaves ahead at its default of true and gets the girls announced; later
        // sets it to false, so the kitchen stays out even after four frames.
        Assert.True(host.World.StartScene(5));
        host.RunFrames(4);
        Assert.Equal(["frame 1: Girls [girl]"], backend.Seen);

        // Naming the scene overrides the doorway's false. Four frames are drawn by now, so the
        // next one notes the kitchen with 4.
        host.World.PrepareScene(3);
        host.RunFrames(2);
        Assert.Equal(["frame 1: Girls [girl]", "frame 4: Kitchen [bowl]"], backend.Seen);
    }

    [Fact]
    public void A_scene_named_afresh_is_announced_again_once_however_often_it_is_named_while_it_waits()
    {
        var (host, backend) = Game();
        Assert.True(host.World.StartScene(0));
        host.World.PrepareScene(3);
        // The kitchen has to be announced before it is named afresh, or the test could not tell a
        // second announcement from the first.
        host.RunFrames(2);
        host.World.PrepareSceneAfresh(3);
        host.World.PrepareSceneAfresh(3);   // still waiting: one announcement
        // Three frames leave room for a wrong third note; the two calls above give just one, in
        // the first of these frames.
        host.RunFrames(3);
        Assert.Equal(["frame 1: Kitchen [bowl]", "frame 2: Kitchen [bowl]"], backend.Seen);
    }

    [Fact]
    public void A_scene_named_ahead_is_announced_once_and_forgotten_when_another_scene_is_entered()
    {
        var (host, backend) = Game();
        Assert.True(host.World.StartScene(0));
        // Of these five calls only the first leads to a note: the repeat is dropped, and the other
        // three name scenes with nothing to announce. None of them logs an error.
        host.World.PrepareScene(3);
        host.World.PrepareScene(3);
        host.World.PrepareScene(0);   // the scene showing
        host.World.PrepareScene(4);   // has errors: nothing to show
        host.World.PrepareScene(99);  // not in the list
        host.RunFrames(4);
        Assert.Equal(["frame 1: Kitchen [bowl]"], backend.Seen);

        // Two scenes named in one frame: the first is announced in that frame, the second never, as the frame
        // ends by entering another scene.
        host.World.PrepareScene(2);
        host.World.PrepareScene(1);
        // The load takes effect at the end of the frame, after the girls have been announced. The
        // menu was next in line and is forgotten with the rest of the queue.
        host.World.LoadScene(3);
        host.RunFrames(4);
        Assert.Equal(["frame 1: Kitchen [bowl]", "frame 4: Girls [girl]"], backend.Seen);
        Assert.Equal(3, host.World.CurrentScene!.Index);
        Assert.Empty(host.LogLines.Errors);
    }

    [Fact]
    public void A_scene_ahead_is_built_as_background_work_and_handed_over_in_the_first_frame_that_finds_it_built()
    {
        var (host, backend) = Game();
        var work = new HeldWork();
        // Must be replaced before the scenes are named, so that their building goes to the held
        // work.
        host.World.Background = work;
        Assert.True(host.World.StartScene(0));
        host.World.PrepareScene(3);
        host.World.PrepareScene(2);
        host.RunFrames(3);
        Assert.Empty(backend.Seen);
        Assert.Equal(1, work.Waiting);   // one scene at a time: the girls wait for the kitchen

        // Three frames are drawn, so the kitchen, now built, is noted with 3 in the next frame.
        // The girls' build starts only after that and is held in turn until the second FinishAll,
        // which puts them at 5.
        work.FinishAll();
        host.RunFrames(2);
        Assert.Equal(["frame 3: Kitchen [bowl]"], backend.Seen);
        work.FinishAll();
        host.RunFrame();
        Assert.Equal(["frame 3: Kitchen [bowl]", "frame 5: Girls [girl]"], backend.Seen);
        Assert.Null(host.World.Find("bowl"));
    }

    [Fact]
    public void A_scene_still_being_built_ahead_when_another_is_entered_is_never_handed_over()
    {
        var (host, backend) = Game();
        var work = new HeldWork();
        host.World.Background = work;
        Assert.True(host.World.StartScene(0));
        host.World.PrepareScene(2);
        // Two frames are needed because building ahead does not begin in the first one; after them
        // the girls' build is under way but held.
        host.RunFrames(2);
        host.World.LoadScene(3);
        host.RunFrame();
        // The kitchen has been entered by now, so the finished build belongs to a scene that has
        // been left and its result must be dropped.
        work.FinishAll();   // the girls, built too late
        host.RunFrames(3);

        Assert.Empty(backend.Seen);
        Assert.Equal(3, host.World.CurrentScene!.Index);
    }

    /// <summary>A scene whose objects cannot be built apart.</summary>
    private sealed class FailingPreview : ISceneSource
    {
        /// <summary>
        /// Build works and only Preview throws, so the failure comes from building ahead and not
        /// from the scene as such.
        /// </summary>
        public BuiltScene Build(World world) => new([new SceneObject("never")], new PathLibrary());

        public IReadOnlyList<SceneObject> Preview(Salon.Engine.Assets.IAssetLibrary assets) => throw new InvalidOperationException("cannot tell");
    }

    [Fact]
    public void A_scene_that_fails_to_build_ahead_is_passed_over_and_the_next_one_is_built()
    {
        var (host, backend) = Game();
        host.World.FailFast = false;
        host.World.Scenes.Add(5, "Odd", new FailingPreview());
        Assert.True(host.World.StartScene(0));
        // The failing scene is named first, so the kitchen can follow only if the failure does not
        // block the queue.
        host.World.PrepareScene(5);
        host.World.PrepareScene(3);
        host.RunFrames(2);

        // The kitchen is still noted with 1: the failed scene used up no frame. Its failure
        // appears in the debug log, not among the errors.
        Assert.Equal(["frame 1: Kitchen [bowl]"], backend.Seen);
        Assert.Contains(host.LogLines.Debug, l => l.Contains("Scene 5 'Odd' could not be built ahead: cannot tell"));
        Assert.Empty(host.LogLines.Errors);
    }
}
