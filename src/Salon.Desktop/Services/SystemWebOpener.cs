using System.ComponentModel;
using System.Diagnostics;
using Salon.Engine.Logging;
using Salon.Engine.Services;

namespace Salon.Desktop.Services;

/// <summary>
/// Opens web pages with the system's own opener: xdg-open on Linux, open on macOS, the shell's URL handler on
/// Windows. The address goes to the opener as one argument, never through a shell.
/// </summary>
public sealed class SystemWebOpener(Log log) : GuardedWebOpener(log)
{
    protected override void Launch(Uri address)
    {
        var text = address.AbsoluteUri;
        try
        {
            using var process = Process.Start(StartInfo(text));
            Log.Debug($"Web page handed to the system: {text}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Web page {text} could not be handed to the system: {e.Message}");
        }
    }

    /// <summary>How the platform's opener is started for an address that passed the rule.</summary>
    public static ProcessStartInfo StartInfo(string address) => SystemOpener.StartInfo(address);
}
