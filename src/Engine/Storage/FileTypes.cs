using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>Reads what a path names without opening it: opening a FIFO waits for a writer, and a device may never end.</summary>
internal static unsafe partial class FileTypes
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeField = 0x1; // STATX_TYPE
    private const int NoSuchEntry = 2; // ENOENT

    // statx's buffer has one layout on every architecture, unlike stat's.
    private const int BufferSize = 256;
    private const int ModeOffset = 28;

    /// <summary>Throws <see cref="IOException"/> when the path cannot be looked at (a folder on the way is not searchable, say).</summary>
    public static FileType Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return OfPortable(path);
        var buffer = stackalloc byte[BufferSize];
        if (Statx(CurrentFolder, path, 0, TypeField, buffer) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == NoSuchEntry) return FileType.Missing;
            throw new IOException($"Cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(error)}.", error);
        }
        return (*(ushort*)(buffer + ModeOffset) & 0xF000) switch
        {
            0x8000 => FileType.Regular,
            0x4000 => FileType.Directory,
            0x1000 => FileType.Fifo,
            0x2000 => FileType.CharacterDevice,
            0x6000 => FileType.BlockDevice,
            _ => FileType.Socket, // 0xC000: links are followed, so nothing else is left
        };
    }

    // statx is Linux's; elsewhere only a folder standing in the file's place is told apart.
    private static FileType OfPortable(string path)
    {
        if (Directory.Exists(path)) return FileType.Directory;
        return File.Exists(path) ? FileType.Regular : FileType.Missing;
    }

    public static string Describe(FileType type) => type switch
    {
        FileType.Directory => "a directory",
        FileType.Fifo => "a FIFO",
        FileType.CharacterDevice => "a character device",
        FileType.BlockDevice => "a block device",
        FileType.Socket => "a socket",
        FileType.Regular => "a regular file",
        _ => "missing",
    };

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
