using System.Runtime.InteropServices;

namespace Engine.IO;

/// <summary>
/// The few file calls the base library does not offer on Linux: the type of what a path names (a pipe or a
/// device must not be opened as a save file) and appends that the kernel keeps whole (the base library's
/// append mode seeks and then writes, so two processes appending at once overwrite each other).
/// </summary>
internal static partial class PosixFiles
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int StatxSizeOfBuffer = 256, StatxModeOffset = 28, StatxSizeOffset = 40;
    private const int FileTypeMask = 0xF000, RegularFileType = 0x8000, DirectoryType = 0x4000;
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;
    private const int NoSuchEntry = 2, Interrupted = 4;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>What <paramref name="path"/> names once links are followed, and its size when it is a regular file.</summary>
    public static unsafe FileEntryKind Inspect(string path, out long length)
    {
        length = 0;
        byte* buffer = stackalloc byte[StatxSizeOfBuffer];
        if (statx(AtCurrentFolder, path, 0, StatxType | StatxSize, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == NoSuchEntry) return FileEntryKind.Missing;
            throw new IOException(Marshal.GetPInvokeErrorMessage(error));
        }
        int mode = *(ushort*)(buffer + StatxModeOffset) & FileTypeMask;
        length = *(long*)(buffer + StatxSizeOffset);
        return mode switch
        {
            RegularFileType => FileEntryKind.RegularFile,
            DirectoryType => FileEntryKind.Directory,
            _ => FileEntryKind.Other,
        };
    }

    /// <summary>Appends <paramref name="bytes"/> in one write to a file opened for appending, creating it when missing.</summary>
    public static unsafe void AppendWhole(string path, ReadOnlySpan<byte> bytes)
    {
        int fd = open(path, WriteOnly | Create | Append | CloseOnExec, 0x1A4 /* rw-r--r-- */);
        if (fd < 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        try
        {
            fixed (byte* start = bytes)
            {
                nint written;
                do written = write(fd, start, bytes.Length);
                while (written < 0 && Marshal.GetLastPInvokeError() == Interrupted);
                if (written < 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
                if (written != bytes.Length) throw new IOException("only part of the line was written");
            }
        }
        finally
        {
            close(fd);
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial nint write(int fd, byte* buffer, nint count);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
