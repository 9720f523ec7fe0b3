using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>
/// Logs every request and lets only http and https addresses through to <see cref="Launch"/>; anything else
/// (a file, a custom scheme, a relative or empty text) is logged and ignored.
/// </summary>
public abstract class GuardedWebOpener(Log log) : IWebOpener
{
    protected Log Log { get; } = log;

    public void Open(string address)
    {
        Log.Debug($"Web page asked for: {address}");
        if (!WebAddress.TryAccept(address, out var uri))
        {
            Log.Debug($"Web page not opened: '{address}' is not an http or https address");
            return;
        }
        Launch(uri);
    }

    /// <summary>Opens an address that passed the rule.</summary>
    protected abstract void Launch(Uri address);
}
