using System.Diagnostics;

namespace Salon.Desktop.Services;

/// <summary>
/// How the platform's own opener is started for a web address or a file: xdg-open on Linux, open on macOS, the
/// shell's handler on Windows. The target goes to the opener as one argument, never through a shell.
/// </summary>
public static class SystemOpener
{
    public static ProcessStartInfo StartInfo(string target)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(target) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }
}
