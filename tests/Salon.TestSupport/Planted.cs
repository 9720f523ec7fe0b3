using System.Runtime.InteropServices;

namespace Salon.TestSupport;

/// <summary>What a probe plants where the game reads or writes: pipes (which would hang a reader) and links.</summary>
public static class Planted
{
    /// <summary>Makes a named pipe at the path (Unix only).</summary>
    public static string Pipe(string path)
    {
        if (mkfifo(path, 0b110_110_110) != 0) throw new IOException($"no pipe made at {path} (error {Marshal.GetLastPInvokeError()})");
        return path;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
