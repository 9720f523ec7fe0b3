/*
 * Checks the path of one press through SS: the frame is captured at its end, then encoded, saved
 * under the clock's time and handed to the share service. While that runs, isProcessing is set and
 * the image is off, and both must be undone whatever the outcome. ShareScene supplies the clock,
 * backend, share service and folder, and a test either clicks or calls ButtonShare and runs a
 * frame itself. Swapping the world's Background for HeldWork stops the path between capture and
 * saving, so the state in between can be seen.
 */
using Salon.Engine.Core;
using Salon.Engine.Services;
using Salon.Game.Scenes;
using Salon.TestSupport;

namespace Salon.Game.Tests.Scenes;

public sealed class SSTests
{
    /// <summary>
    /// SS writes this debug line when a capture goes ahead, even if the share is then refused; it
    /// is missing when nothing is drawn or the scene has gone, so the tests use it to tell those
    /// apart.
    /// </summary>
    private const string Hello = "Hello photo upload or not";

    [Fact]
    public void A_click_saves_the_finished_frame_of_the_click_and_shares_it_with_the_button_off_until_done()
    {
        using var s = new ShareScene();
        s.Clock.Now = new DateTime(2026, 3, 4, 9, 5, 7);

        s.Click();

        var clickFrame = s.World.Time.FrameCount;
        Assert.Equal([clickFrame], s.Backend.CapturedFrames);
        var file = Path.Combine(s.Folder, "2026-03-04-090507.png");
        Assert.Equal([file], s.Files);
        // The backend paints a shade worked out from the frame's number, so equal bytes prove that
        // the file holds the click's own frame and not a neighbour.
        Assert.Equal(PaintingBackend.Painted(PaintingBackend.Shade(clickFrame)).EncodePng(), File.ReadAllBytes(file));
        var (request, seen) = Assert.Single(s.Share.Requests);
        Assert.Equal(new ShareRequest(file, "Look at my new look!", "SUBJECT"), request);
        // This text was noted inside the share call, so it shows that the button was still off at
        // the moment of handing over.
        Assert.Equal("processing True, image False", seen);
        Assert.Equal(1, s.Debug.Count(l => l == Hello));
        Assert.False(s.Sharer.isProcessing);
        Assert.True(s.Image.Enabled);
        Assert.Empty(s.Errors);
    }

    /// <summary>
    /// The cases cover leading zeros, the last second of a year, midnight as 000000, an afternoon
    /// hour kept as 13, and a year below 1000 padded to 0999.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 4, 9, 5, 7, "2026-03-04-090507")]
    [InlineData(2026, 12, 31, 23, 59, 59, "2026-12-31-235959")]
    [InlineData(2027, 1, 1, 0, 0, 0, "2027-01-01-000000")]
    [InlineData(2026, 6, 15, 13, 0, 9, "2026-06-15-130009")]
    [InlineData(999, 2, 3, 4, 5, 6, "0999-02-03-040506")]
    public void Every_name_is_the_local_time_in_17_characters(int year, int month, int day, int hour, int minute, int second, string name)
    {
        using var s = new ShareScene();
        s.Clock.Now = new DateTime(year, month, day, hour, minute, second);
        s.Sharer.ButtonShare();
        s.Game.Host.RunFrame();

        var file = Assert.Single(s.Files);
        Assert.Equal(name + ".png", Path.GetFileName(file));
        // The length is 10 for the date, 1 for the dash and 6 for the time, which holds because
        // each part is padded with zeros.
        Assert.Equal(17, Path.GetFileNameWithoutExtension(file).Length);
    }

    [Fact]
    public void A_second_press_during_a_capture_only_switches_the_image_off_and_the_capture_brings_it_back()
    {
        using var s = new ShareScene();
        var seen = new List<string>();
        s.Actions.InEveryFrame(() =>
        {
            // The first press starts a capture and turns the image off. Turning it on by hand
            // makes the second press visible: the image goes off again, yet no second capture
            // starts.
            s.Sharer.ButtonShare();
            s.Image.Enabled = true;
            s.Sharer.ButtonShare();
            seen.Add($"processing {s.Sharer.isProcessing}, image {s.Image.Enabled}");
        });

        // One frame is enough for both presses and the capture at its end, which then turns the
        // image on again.
        s.Game.Host.RunFrame();

        Assert.Equal(["processing True, image False"], seen);
        Assert.Single(s.Backend.CapturedFrames);
        Assert.Single(s.Files);
        Assert.Single(s.Share.Requests);
        Assert.True(s.Image.Enabled);
        Assert.False(s.Sharer.isProcessing);
    }

    [Fact]
    public void A_later_capture_in_the_same_second_replaces_the_file()
    {
        using var s = new ShareScene();
        // The clock is not moved between the clicks, so both captures get the same name; the
        // second must overwrite the first, though both are shared.
        s.Click();
        s.Click();

        var file = Assert.Single(s.Files);
        Assert.Equal(2, s.Share.Requests.Count);
        Assert.Equal(PaintingBackend.Painted(PaintingBackend.Shade(s.World.Time.FrameCount)).EncodePng(), File.ReadAllBytes(file));
    }

    [Fact]
    public void A_scene_left_before_the_capture_resumes_captures_and_shares_nothing()
    {
        var s = new ShareScene(inScene: true);
        using (s)
        {
            s.Game.AddScene(0, () => [s.Root]);
            s.Game.AddScene(1, () => []);
            s.World.LoadScene(0);
            s.Game.Host.RunFrame();
            // Checks that the sharer really is in the world first; otherwise the empty results
            // below would prove nothing.
            Assert.Equal(s.World, s.Sharer.Object.World);

            // Pressed after drawing, the capture waits for the next frame's end; the scene is gone by then.
            s.Actions.AtEndOfFrame(() =>
            {
                s.Sharer.ButtonShare();
                s.World.LoadScene(1);
            });
            // The first of these frames carries the press and the change of scene, and the others
            // give a capture left waiting the chance to resume.
            s.Game.Host.RunFrames(3);

            Assert.True(s.Sharer.IsRemoved);
            Assert.Empty(s.Backend.CapturedFrames);
            Assert.Empty(s.Files);
            Assert.Empty(s.Share.Requests);
            Assert.DoesNotContain(Hello, s.Debug);
        }
    }

    [Fact]
    public void The_photo_is_encoded_saved_and_handed_over_off_the_frame_and_the_button_waits_for_it()
    {
        using var s = new ShareScene();
        var work = new HeldWork();
        // The held queue must be in place before the click, since the work is handed to whatever
        // Background the world has then.
        s.World.Background = work;

        s.Click();
        s.Game.Host.RunFrames(2);
        // The capture itself has to happen in the frame, while the picture is there; encoding,
        // saving and sharing wait together as a single piece of work.
        Assert.Single(s.Backend.CapturedFrames);
        Assert.Equal(1, work.Waiting);
        Assert.Empty(s.Files);
        Assert.Empty(s.Share.Requests);
        Assert.True(s.Sharer.isProcessing);
        Assert.False(s.Image.Enabled);

        // Finishing the work produces the file and the share request without another frame, but a
        // frame is run before the button is expected back.
        work.FinishAll();
        Assert.Single(s.Files);
        Assert.Single(s.Share.Requests);
        s.Game.Host.RunFrame();
        Assert.False(s.Sharer.isProcessing);
        Assert.True(s.Image.Enabled);
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void A_photo_being_saved_when_the_scene_is_left_is_still_kept_and_handed_over()
    {
        var s = new ShareScene(inScene: true);
        using (s)
        {
            var work = new HeldWork();
            s.World.Background = work;
            s.Game.AddScene(0, () => [s.Root]);
            s.Game.AddScene(1, () => []);
            s.World.LoadScene(0);
            s.Game.Host.RunFrame();
            s.Click();
            // Here the scene is left after the capture, while the work is still held. Unlike a
            // scene left before the capture, the photo must still be saved and shared although its
            // sharer is gone.
            s.World.LoadScene(1);
            s.Game.Host.RunFrame();
            work.FinishAll();
            s.Game.Host.RunFrames(2);

            Assert.True(s.Sharer.IsRemoved);
            Assert.Single(s.Files);
            Assert.Single(s.Share.Requests);
            Assert.Empty(s.Errors);
        }
    }

    /// <summary>
    /// NothingDrawn fails before there is a picture; ShareRefused fails after the file has been
    /// written.
    /// </summary>
    public enum Trouble { NothingDrawn, ShareRefused }

    /// <summary>
    /// In the expected error a star stands for any text, here the file's path, and an empty text
    /// means that no error may be logged.
    /// </summary>
    [Theory]
    [InlineData(Trouble.NothingDrawn, "", "Screenshot not taken: nothing is drawn here")]
    [InlineData(Trouble.ShareRefused, "Screenshot * was saved but could not be shared", Hello)]
    public void When_a_share_cannot_be_made_the_button_comes_back_and_the_next_press_tries_again(Trouble trouble, string error, string debug)
    {
        using var s = new ShareScene(backend: trouble != Trouble.NothingDrawn, handedOver: trouble != Trouble.ShareRefused);

        // The second click is the real test: a button left in its processing state would ignore
        // it, and the counts of 2 below would be 1.
        s.Click();
        s.Click();

        Assert.False(s.Sharer.isProcessing);
        Assert.True(s.Image.Enabled);
        Assert.Equal(trouble == Trouble.NothingDrawn ? 0 : 2, s.Backend.CapturedFrames.Count);
        Assert.Equal(trouble == Trouble.ShareRefused ? 2 : 0, s.Share.Requests.Count);
        // Two refused shares still leave one file, as both clicks fall in the same second of the
        // clock and so share a name.
        Assert.Equal(trouble == Trouble.ShareRefused ? 1 : 0, s.Files.Length);
        var errors = s.Errors;
        // The error is split at the star, its parts are escaped and then joined with ".*", so
        // brackets or dots in the text are matched literally. Assert.All passes on an empty list,
        // which is why the count of 2 is checked separately.
        if (error == "") Assert.Empty(errors);
        else Assert.All(errors, e => Assert.Matches("^" + string.Join(".*", error.Split('*').Select(System.Text.RegularExpressions.Regex.Escape)) + "$", e));
        if (error != "") Assert.Equal(2, errors.Count);
        if (debug != "") Assert.Equal(2, s.Debug.Count(l => l == debug));
        if (trouble != Trouble.ShareRefused) Assert.DoesNotContain(Hello, s.Debug);
    }

    [Fact]
    public void A_data_folder_that_takes_nothing_still_hands_the_photo_on_from_a_private_folder_that_goes_afterwards()
    {
        using var s = new ShareScene();
        // An ordinary file at the folder's path makes it impossible to create the folder or save
        // in it, without depending on access rights.
        File.WriteAllText(s.Folder, "a file where the folder should be");
        var handed = new List<(string File, bool There, byte[] Bytes)>();
        // The file is read inside the share call because its folder is removed once the handing
        // over is done.
        s.World.Share = new WatchingShare(r => handed.Add((r.File, File.Exists(r.File), File.ReadAllBytes(r.File))));

        s.Click();

        var (file, there, bytes) = Assert.Single(handed);
        Assert.True(there);
        Assert.Equal("2026-01-01-090507.png", Path.GetFileName(file));
        Assert.Equal(PaintingBackend.Painted(PaintingBackend.Shade(s.World.Time.FrameCount)).EncodePng(), bytes);
        Assert.False(Directory.Exists(Path.GetDirectoryName(file)));
        // Only the start of the message is compared, as the reason after the colon comes from the
        // system and may vary.
        Assert.StartsWith($"Screenshot {Path.Combine(s.Folder, "2026-01-01-090507.png")} could not be saved: ", Assert.Single(s.Errors));
        Assert.Equal("a file where the folder should be", File.ReadAllText(s.Folder));
    }

    private sealed class WatchingShare(Action<ShareRequest> seen) : IShareService
    {
        public bool Share(ShareRequest request)
        {
            seen(request);
            return true;
        }
    }

    [Fact]
    public void A_link_or_a_pipe_planted_at_the_next_captures_name_is_replaced_never_written_through_or_waited_on()
    {
        if (!OperatingSystem.IsLinux()) return;   // pipes and links as Linux has them
        using var s = new ShareScene();
        Directory.CreateDirectory(s.Folder);
        var notes = Path.Combine(s.Folder, "notes.txt");
        File.WriteAllText(notes, "a grown-up's notes");
        var first = Path.Combine(s.Folder, "2026-01-01-090507.png");
        // The link carries the name that the clock's starting time gives. Writing through it would
        // overwrite the notes, so they are compared at the end.
        File.CreateSymbolicLink(first, notes);

        s.Click();
        // One second later the next capture is named 090508, where the pipe lies; opening a pipe
        // for writing with no reader would block the test.
        s.Clock.Now = s.Clock.Now.AddSeconds(1);
        var second = Salon.TestSupport.Planted.Pipe(Path.Combine(s.Folder, "2026-01-01-090508.png"));
        s.Click();

        Assert.Equal("a grown-up's notes", File.ReadAllText(notes));
        // Both names must now be regular files, which shows that the planted entries were replaced
        // and not merely passed over.
        Assert.All(new[] { first, second }, f => Assert.Equal(EntryKind.File, SafeFiles.KindAt(f)));
        Assert.Equal(2, s.Share.Requests.Count);
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void Without_a_share_button_or_a_message_the_picture_goes_out_with_the_empty_text()
    {
        using var s = new ShareScene();
        // A second SS is added with none of its fields set, so a press has neither a button image
        // to switch nor a message to send.
        var sharer = s.Image.Object.Add<SS>();
        sharer.ButtonShare();
        s.Game.Host.RunFrame();

        Assert.Equal("", Assert.Single(s.Share.Requests).Request.Text);
        Assert.True(s.Image.Enabled);
    }

    [Fact]
    public void With_a_photo_set_the_studio_picture_is_kept_beside_the_screen_and_without_one_drawn_nothing_is_kept()
    {
        using (var s = new ShareScene())
        {
            s.Clock.Now = new DateTime(2026, 3, 4, 9, 5, 7);
            s.Sharer.photo = s.Actions.Object.Add<PhotoFrame>();
            s.Sharer.photo.width = 6;
            s.Sharer.photo.height = 4;
            s.Click();

            var (request, _) = Assert.Single(s.Share.Requests);
            var kept = Path.Combine(s.Folder, SS.PhotoFolder, "2026-03-04-090507.png");
            // The screen's file stays the main one, and the studio picture travels beside it as
            // the fourth value, under the same name in PhotoFolder.
            Assert.Equal(new ShareRequest(Path.Combine(s.Folder, "2026-03-04-090507.png"), "Look at my new look!", "SUBJECT", kept), request);
            var picture = Assert.Single(s.Backend.Pictures).Request;
            Assert.Equal((6, 4), (picture.Width, picture.Height));
            Assert.True(File.Exists(kept));
            Assert.Empty(s.Errors);
        }
        using (var s = new ShareScene())
        {
            // This backend can capture the screen but has no studio picture to give, so with a
            // photo set the share must fail as a whole, with one error logged and the button back
            // on.
            s.World.Backend = new ScreenOnly();
            s.Sharer.photo = s.Actions.Object.Add<PhotoFrame>();
            s.Click();

            Assert.Empty(s.Share.Requests);                  // never the screen, buttons and all, in its place
            Assert.Empty(s.Files);
            Assert.Single(s.Errors);
            Assert.True(s.Image.Enabled);
        }
    }

    /// <summary>A backend that can capture the screen and draws no picture apart from it.</summary>
    private sealed class ScreenOnly : Salon.Engine.Hosting.IBackend
    {
        public void Draw(World world) { }

        /// <summary>
        /// The capture works, so the missing files in the test cannot be put down to a screen that
        /// could not be captured.
        /// </summary>
        public Salon.Engine.Hosting.ScreenCapture Capture() => PaintingBackend.Painted(1);
    }
}
