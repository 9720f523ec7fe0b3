using System.ComponentModel;
using System.Diagnostics;
using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Desktop.Services;

/// <summary>
/// The desktop's share: the picture is already saved, so it is opened with the system's own viewer for the player
/// to pass on from there. Only an existing file is handed over, by its full path as one argument, never through a shell.
/// </summary>
public sealed class SystemShareService(Log log) : LoggedShareService(log)
{
    protected override bool HandOver(ShareRequest request)
    {
        var file = Path.GetFullPath(request.File);
        if (!File.Exists(file))
        {
            Log.Error($"Picture {file} could not be handed to the system: there is no such file");
            return false;
        }
        try
        {
            using var process = Process.Start(SystemOpener.StartInfo(file));
            Log.Debug($"Picture handed to the system: {file}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Picture {file} could not be handed to the system: {e.Message}");
            return false;
        }
    }
}
