namespace Engine.Storage;

/// <summary>The kind of file system entry a path names, links followed.</summary>
internal enum FileType
{
    Missing,
    Regular,
    Directory,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
}
