/*
 * Tests that whole-number preferences survive from one run to the next and that a bad file or a
 * failed write never stops the game. Each test works on real files in its own folder, and every
 * call to Open reads the file afresh, standing for another run of the game. All stores of a test
 * log to the same sink, so a single error after a second Open also proves that the second run had
 * nothing to report.
 */
using System.Text;
using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Engine.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and its own log lines.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "salon-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _lines = new();

    public PreferencesTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, FilePreferences.FileName);

    private FilePreferences Open()
    {
        var log = new Log();
        log.AddSink(_lines);
        return new FilePreferences(_folder, log);
    }

    /// <summary>
    /// Keys that would break careless escaping or comparison, with both ends of the int range among
    /// the values. "coin", "coin " and "COIN" hold 12, 8 and 9, so trimming a key or ignoring its
    /// case would mix them up.
    /// </summary>
    private static readonly (string Key, int Value)[] OddKeys =
    [
        ("coin", 12), ("", -1), ("quote \" and \\ backslash", int.MaxValue), ("line\nbreak\ttab", int.MinValue),
        ("ünïcødé ✨ 🐱", 0), ("{\"coin\": 5}", 7), ("coin ", 8), ("COIN", 9), ("\u0001\u007f", 10),
    ];

    [Fact]
    public void What_is_written_is_read_back_by_the_next_run_whatever_the_keys()
    {
        var first = Open();
        foreach (var (key, value) in OddKeys) first.SetInt(key, value);

        var second = Open();
        foreach (var (key, value) in OddKeys)
        {
            Assert.True(second.HasKey(key), key);
            // None of the stored values is 123, so a key that was lost would show up as the
            // default.
            Assert.Equal(value, second.GetInt(key, 123));
        }
        Assert.False(second.HasKey("absent"));
        Assert.Equal(123, second.GetInt("absent", 123));
        Assert.Empty(_lines.Lines);
        Assert.False(File.Exists(FilePath + PreferencesFile.TemporarySuffix));
    }

    [Fact]
    public void A_value_that_does_not_change_does_not_rewrite_the_file()
    {
        // The marker key is in the file only, so any rewrite from memory would drop it.
        File.WriteAllText(FilePath, "{ \"coin\": 5, \"marker\": 1 }");
        var store = Open();
        for (var frame = 0; frame < 3; frame++) store.SetInt("coin", 5);
        // Comparing the whole text, spacing included, shows that setting 5 over 5 three times left
        // the file as it was.
        Assert.Equal("{ \"coin\": 5, \"marker\": 1 }", File.ReadAllText(FilePath));

        // A changed value does write the file, and the entries read at opening go with it, so
        // marker is still 1 for the next run.
        store.SetInt("coin", 6);
        Assert.Equal(6, Open().GetInt("coin"));
        Assert.Equal(1, Open().GetInt("marker"));
    }

    /// <summary>
    /// In turn: an empty file, an object cut off before its end, valid JSON that is not an object,
    /// zero bytes, and a key whose bytes are not valid UTF-8.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("{ \"coin\": 1"),
        Encoding.UTF8.GetBytes("[1, 2]"),
        new byte[] { 0, 0, 0, 0 },
        new byte[] { (byte)'{', (byte)'"', 0xff, 0xfe, (byte)'"', (byte)':', (byte)'1', (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_logged_and_the_game_starts_with_defaults(byte[] damaged)
    {
        File.WriteAllBytes(FilePath, damaged);
        // The name ending in 1 is taken, so the damaged file must go to the next free number, 2,
        // without overwriting the older one.
        File.WriteAllText(FilePath + ".damaged-1", "an older one");

        var store = Open();

        Assert.False(store.HasKey("coin"));
        Assert.Equal(0, store.GetInt("coin"));
        var error = Assert.Single(_lines.Errors);
        Assert.Contains($"The preferences file {FilePath} is damaged", error);
        Assert.Contains($"kept as {FilePath}.damaged-2", error);
        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".damaged-2"));
        Assert.Equal("an older one", File.ReadAllText(FilePath + ".damaged-1"));
        // The damaged file is moved, not copied. The next write then starts a new file, and
        // opening that one adds no second error.
        Assert.False(File.Exists(FilePath));

        store.SetInt("coin", 4);
        Assert.Equal(4, Open().GetInt("coin"));
        Assert.Single(_lines.Errors);
    }

    /// <summary>
    /// The leftover holds a cut-off 9, which must never be read: the value is 3 from the real file,
    /// or 0 when there is none. The next write must get past the leftover and remove it without
    /// logging anything.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced_by_the_next_write(bool fileBeforeCrash)
    {
        if (fileBeforeCrash) File.WriteAllText(FilePath, "{ \"coin\": 3 }");
        File.WriteAllText(FilePath + PreferencesFile.TemporarySuffix, "{ \"coin\": 9");

        var store = Open();
        Assert.Equal(fileBeforeCrash ? 3 : 0, store.GetInt("coin"));
        Assert.Empty(_lines.Lines);

        store.SetInt("coin", 10);
        Assert.Equal(10, Open().GetInt("coin"));
        Assert.False(File.Exists(FilePath + PreferencesFile.TemporarySuffix));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_the_value_lives_on_in_memory()
    {
        // An ordinary file stands where the folder should be, so saving cannot succeed. The single
        // error also shows that opening the store there logged nothing.
        var blocked = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        var log = new Log();
        log.AddSink(_lines);
        var store = new FilePreferences(blocked, log);

        store.SetInt("coin", 2);

        Assert.Equal(2, store.GetInt("coin"));
        Assert.Contains("The preferences cannot be saved to", Assert.Single(_lines.Errors));
    }

    /// <summary>
    /// Five entries are refused, each named in one message with its raw text. The number
    /// 99999999999 is whole but above int.MaxValue, 2147483647, and the string "12" is not
    /// converted.
    /// </summary>
    [Fact]
    public void Entries_that_are_not_whole_numbers_are_set_aside_and_every_other_entry_is_kept()
    {
        const string text = "{ \"coin\": 5, \"consent_status\": true, \"volume\": 1.5, \"name\": \"12\", \"big\": 99999999999, \"gone\": null, \"level\": 3 }";
        File.WriteAllText(FilePath, text);

        var store = Open();

        Assert.Equal(5, store.GetInt("coin"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.False(store.HasKey("consent_status"));
        var error = Assert.Single(_lines.Errors);
        Assert.Equal(
            $"The preferences file {FilePath} has entries that cannot be read ('consent_status' is not a whole number: true; " +
            "'volume' is not a whole number: 1.5; 'name' is not a whole number: \"12\"; 'big' is not a whole number: 99999999999; " +
            $"'gone' is not a whole number: null); the file is kept as {FilePath}.damaged-1 and the game goes on with the other entries",
            error);
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged-1"));

        // The untouched original is kept aside, and the file written now holds only the readable
        // entries, so the next run finds 6 and 3 and logs nothing new.
        store.SetInt("coin", 6);
        var next = Open();
        Assert.Equal((6, 3), (next.GetInt("coin"), next.GetInt("level")));
        Assert.Single(_lines.Errors);
    }

    /// <summary>
    /// Reading /dev/zero never reaches an end, so the reader has to stop at a size limit and not
    /// trust the end of the file. Setting the file aside must move the link itself, which is why
    /// LinkTarget is checked.
    /// </summary>
    [SkippableFact]
    public void A_file_that_is_a_link_to_an_endless_device_or_too_large_is_damaged_and_kept_aside()
    {
        Skip.If(OperatingSystem.IsWindows(), "a Unix device");
        File.CreateSymbolicLink(FilePath, "/dev/zero");
        var store = Open();
        Assert.Equal(0, store.GetInt("coin"));
        Assert.Contains($"The preferences file {FilePath} is damaged", Assert.Single(_lines.Errors));
        Assert.Equal("/dev/zero", new FileInfo(FilePath + ".damaged-1").LinkTarget);

        // One byte over the limit is enough to be refused. The link already took number 1, so this
        // file is kept under number 2.
        using (var big = File.Create(FilePath)) big.SetLength(SmallFile.MaxBytes + 1);
        Open();
        Assert.Contains("(it is larger than 4 MB)", _lines.Errors.Last());
        Assert.True(File.Exists(FilePath + ".damaged-2"));
    }

    /// <summary>
    /// Opening the temporary path for writing would follow the link and overwrite its target. The
    /// store must put a new file in its place, which leaves the other file's text alone and still
    /// saves the value.
    /// </summary>
    [SkippableFact]
    public void A_link_planted_as_the_temporary_file_is_replaced_and_never_written_through()
    {
        Skip.If(OperatingSystem.IsWindows(), "links need rights there");
        var target = Path.Combine(_folder, "someone-else.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(FilePath + PreferencesFile.TemporarySuffix, target);

        Open().SetInt("coin", 7);

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.Equal(7, Open().GetInt("coin"));
        Assert.False(File.Exists(FilePath + PreferencesFile.TemporarySuffix));
        Assert.Empty(_lines.Errors);
    }
}
