using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Engine.Tests.Services;

public sealed class SettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "salon-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _lines = new();

    public SettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Settings Read(string? file)
    {
        if (file != null) File.WriteAllText(Path.Combine(_folder, Settings.FileName), file);
        var log = new Log();
        log.AddSink(_lines);
        return new Settings(() => _folder, log);
    }

    [Theory]
    [InlineData(null, "default", false)]
    [InlineData("", "default", false)]
    [InlineData("# nothing set yet\n", "default", false)]
    [InlineData("page: https://example.com/mine\nother: 3\n", "https://example.com/mine", false)]
    [InlineData("other: 3\n", "default", false)]
    [InlineData("page: [https://example.com]\n", "default", true)]
    [InlineData("- page\n- https://example.com\n", "default", true)]
    [InlineData("page: https://example.com/mine\n  : : [\n", "default", true)]
    [InlineData("just some text", "default", true)]
    public void A_setting_comes_from_the_file_else_its_default_and_a_damaged_file_is_reported(string? file, string expected, bool damaged)
    {
        var settings = Read(file);
        Assert.Equal(expected, settings.Text("page", "default"));
        Assert.Equal(damaged ? 1 : 0, _lines.Errors.Count(l => l.Contains(Settings.FileName)));
    }

    [Fact]
    public void The_file_is_read_once_until_reloaded()
    {
        var settings = Read("page: first\n");
        Assert.Equal("first", settings.Text("page", "default"));
        File.WriteAllText(Path.Combine(_folder, Settings.FileName), "page: second\n");
        Assert.Equal("first", settings.Text("page", "default"));
        settings.Reload();
        Assert.Equal("second", settings.Text("page", "default"));
    }

    [SkippableFact]
    public void A_settings_file_nested_too_deep_or_too_large_is_reported_and_every_default_is_used()
    {
        var settings = Read(new string('[', 40_000) + new string(']', 40_000));
        Assert.Equal("default", settings.Text("page", "default"));
        Assert.Contains("nested more than 200 deep", Assert.Single(_lines.Errors));

        using (var big = File.Create(Path.Combine(_folder, Settings.FileName))) big.SetLength(SmallFile.MaxBytes + 1);
        settings.Reload();
        Assert.Equal("default", settings.Text("page", "default"));
        Assert.Contains("it is larger than 4 MB", _lines.Errors.Last());

        Skip.If(OperatingSystem.IsWindows(), "a Unix device");
        File.Delete(Path.Combine(_folder, Settings.FileName));
        File.CreateSymbolicLink(Path.Combine(_folder, Settings.FileName), "/dev/zero");
        settings.Reload();
        Assert.Equal("default", settings.Text("page", "default"));   // read as empty, never opened
    }
}
