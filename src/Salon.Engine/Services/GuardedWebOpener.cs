using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>
/// Logs every request and lets only the addresses <see cref="WebAddress"/> accepts through to <see cref="Launch"/>;
/// anything else (a file, a custom scheme, a text with spaces, a lookalike, this machine) is logged with the reason
/// and ignored.
/// </summary>
public abstract class GuardedWebOpener(Log log) : IWebOpener
{
    protected Log Log { get; } = log;

    public void Open(string address)
    {
        Log.Debug($"Web page asked for: {address}");
        if (WebAddress.Refusal(address, out var uri) is { } reason)
        {
            Log.Debug($"Web page not opened: '{address}': {reason}");
            return;
        }
        Launch(uri);
    }

    /// <summary>Opens an address that passed the rule.</summary>
    protected abstract void Launch(Uri address);
}
