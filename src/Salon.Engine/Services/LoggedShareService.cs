using Salon.Engine.Logging;

namespace Salon.Engine.Services;

/// <summary>Logs every share request before <see cref="HandOver"/> deals with it.</summary>
public abstract class LoggedShareService(Log log) : IShareService
{
    protected Log Log { get; } = log;

    public bool Share(ShareRequest request)
    {
        Log.Debug($"Share asked for: {request.File} (text '{request.Text}', subject '{request.Subject}')");
        return HandOver(request);
    }

    protected abstract bool HandOver(ShareRequest request);
}
