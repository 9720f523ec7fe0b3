using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Salon.Engine.Services;

/// <summary>
/// The few Linux calls that .NET's file API does not offer: opening without following a link or waiting on a pipe,
/// telling a plain file from a pipe, a device or a folder (statx, whose layout is the same on every processor), and
/// a lock held for as long as a file stays open. <see cref="Available"/> is false elsewhere, where callers make do
/// with what .NET can tell.
/// </summary>
internal static class Posix
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;

    public const int ReadOnly = 0;
    public const int ReadWrite = 2;
    public const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    private const int TooManyLinks = 40;   // ELOOP: the last part of the path is a link
    private const int WouldBlock = 11;     // EAGAIN: the lock is held

    public static bool Available { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>O_NOFOLLOW, which the processor families number differently.</summary>
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>What stands at the path itself (a link is not followed); <see cref="EntryKind.Missing"/> when nothing does.</summary>
    public static EntryKind KindAt(string path)
    {
        var buffer = new byte[256];
        return statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) == 0 ? KindOf(buffer) : EntryKind.Missing;
    }

    /// <summary>
    /// Opens the path without following a link at its last part and without waiting on a pipe; throws
    /// <see cref="InvalidDataException"/> when what stands there is not a plain file, IO exceptions when it cannot be opened.
    /// </summary>
    public static SafeFileHandle OpenPlainFile(string path, int access, int mode = 0)
    {
        var fd = open(path, access | NoFollow | NonBlocking | CloseOnExec, mode);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == TooManyLinks) throw new InvalidDataException("it is a link");
            throw new IOException($"it cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var buffer = new byte[256];
        var kind = statx(fd, "", AtEmptyPath, StatxType, buffer) == 0 ? KindOf(buffer) : EntryKind.Missing;
        if (kind == EntryKind.File) return handle;
        handle.Dispose();
        throw new InvalidDataException(kind == EntryKind.Folder ? "it is a folder" : "it is not a plain file");
    }

    /// <summary>Takes the file's lock for as long as the handle stays open; false when another process holds it.</summary>
    public static bool TryLock(SafeFileHandle handle)
    {
        const int exclusive = 2, noWait = 4;
        if (flock(handle, exclusive | noWait) == 0) return true;
        var error = Marshal.GetLastPInvokeError();
        if (error == WouldBlock) return false;
        throw new IOException($"the lock cannot be taken ({Marshal.GetPInvokeErrorMessage(error)})");
    }

    private static EntryKind KindOf(byte[] statxBuffer) =>
        (BitConverter.ToUInt16(statxBuffer, ModeOffset) & 0xF000) switch
        {
            0x8000 => EntryKind.File,
            0x4000 => EntryKind.Folder,
            0xA000 => EntryKind.Link,
            _ => EntryKind.Other,
        };

    private static bool Probe()
    {
        try
        {
            return statx(AtFdCwd, "/", AtSymlinkNoFollow, StatxType, new byte[256]) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle fd, int operation);
}
