using Salon.Engine.Core;
using Salon.Engine.Services;

namespace Salon.Game.Services;

/// <summary>
/// The game's way to the web: every page asked for waits behind the grown-up check and goes to the world's own
/// opener (which logs it and refuses what is not a public http or https address) only once the check is passed.
/// </summary>
public sealed class GatedWebOpener(World world, IWebOpener inner, IParentalGate gate) : IWebOpener
{
    /// <summary>The opener behind the check.</summary>
    public IWebOpener Inner { get; } = inner;

    public void Open(string address) =>
        gate.Ask($"the web page {address}", () => Inner.Open(address),
            () => world.Log.Debug($"Web page not opened: '{address}': the grown-up check was not passed"));
}
