using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>The opener of runs without a window: it keeps and logs what would have been opened, and opens nothing.</summary>
public sealed class WebOpenRecorder(Log log) : GuardedWebOpener(log)
{
    private readonly List<Uri> _opened = new();

    /// <summary>The addresses that passed the rule, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    protected override void Launch(Uri address)
    {
        _opened.Add(address);
        Log.Debug($"Web page would open here: {address.AbsoluteUri}");
    }
}
