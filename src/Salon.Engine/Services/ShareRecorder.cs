using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>The share of runs without a window: it keeps and logs what would have been shared, and opens nothing.</summary>
public sealed class ShareRecorder(Log log) : LoggedShareService(log)
{
    private readonly List<ShareRequest> _shared = new();

    /// <summary>The requests, in order.</summary>
    public IReadOnlyList<ShareRequest> Shared => _shared;

    protected override bool HandOver(ShareRequest request)
    {
        _shared.Add(request);
        Log.Debug($"Picture would open here: {request.File}");
        return true;
    }
}
