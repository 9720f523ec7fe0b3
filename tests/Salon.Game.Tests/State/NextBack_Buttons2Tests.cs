/*
 * Checks which web address a button opens when pressed. Its own address wins, then the
 * maker_store_page setting, and the built-in default comes last. The fixture's web service records
 * the addresses, so the test reads them back from there.
 */
using System.Numerics;
using Salon.Engine.Services;
using Salon.Game.Services;
using Salon.Game.State;

namespace Salon.Game.Tests.State;

public sealed class NextBack_Buttons2Tests : IDisposable
{
    private static readonly Vector3 At = new(0, -3, 0);
    /// <summary>
    /// A unique name keeps runs apart. The folder is only created for rows with settings, which is
    /// why Dispose first checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "salon-web-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("", null, GameSettings.DefaultMakerStorePage)]
    [InlineData("", "maker_store_page: https://example.com/maker\n", "https://example.com/maker")]
    [InlineData("https://example.com/other-game", "maker_store_page: https://example.com/maker\n", "https://example.com/other-game")]
    public void A_press_opens_its_address_or_else_the_makers_store_page(string address, string? settings, string opened)
    {
        var f = new GameFixture();
        f.World.DataFolder = _folder;
        if (settings != null)
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllText(Path.Combine(_folder, Settings.FileName), settings);
        }
        var button = f.Sprite("more_games", At, collider: true);
        button.Add(new NextBack_Buttons2 { sceneNumber = address });
        f.Host.RunFrame();

        f.Press(At);
        f.Release();

        Assert.Equal(opened, Assert.Single(((WebOpenRecorder)f.World.Web).Opened).OriginalString);
        // Sending this operation must not open a second page, so the recorder still holds exactly
        // one address.
        button.Send("Next_Scene");
        Assert.Single(((WebOpenRecorder)f.World.Web).Opened);
    }
}
