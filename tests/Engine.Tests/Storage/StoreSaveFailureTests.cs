/*
 * Makes saves fail in three ways, then checks the log, the dirty flag and the bytes on disk. Two
 * causes act through the tempWrites hook, which wraps or refuses the temp file's stream while
 * _refusing is true; the third puts a directory where the temp file should go. Refusing sets up a
 * cause and Recover lifts it, so both must be given the same string.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A save the file system refuses: logged once, the old file whole, the store still dirty, the next save retried.</summary>
[Collection(SerialCollection.Name)]
public sealed class StoreSaveFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The hooks read this at the time of each save, so flipping it changes how an already built
    /// store behaves.
    /// </summary>
    private bool _refusing = true;

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => Path.Combine(_folder.Path, KeyValueStore.FileName);

    private string TempPath => PrefsPath + ".tmp";

    [Theory]
    [InlineData("a full disk", "No space left on device")]
    [InlineData("a read-only folder", "is denied")]
    [InlineData("a blocked temp file", "is denied")]
    public void A_refused_save_is_logged_once_keeps_the_old_file_and_is_retried(string cause, string reason)
    {
        var first = new KeyValueStore(_folder.Path);
        first.SetInt("coins", 10);
        first.Save();
        // Taken after a good save, so the later comparison shows that refused saves leave the
        // preferences file identical byte for byte.
        var oldBytes = File.ReadAllBytes(PrefsPath);
        var store = Refusing(cause);

        using var log = Log.Capture();
        store.SetInt("coins", 99);
        store.Save();
        // A second change and a second refused save, so that the single error below proves the
        // repeat was not logged.
        store.SetInt("gems", 1);
        store.Save();

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith($"Could not save preferences to '{PrefsPath}'", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.True(store.IsDirty);
        Assert.Equal(99, store.GetInt("coins"));
        Assert.Equal(oldBytes, File.ReadAllBytes(PrefsPath));
        Assert.Equal(10, new KeyValueStore(_folder.Path).GetInt("coins"));

        Recover(cause);
        // Both pending values, 99 and 1, have to arrive with this one flush, as neither refused
        // save may drop a change.
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        var saved = new KeyValueStore(_folder.Path);
        Assert.Equal(99, saved.GetInt("coins"));
        Assert.Equal(1, saved.GetInt("gems"));
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_failure_after_a_good_save_is_logged_again()
    {
        var store = new KeyValueStore(_folder.Path, tempWrites: file => _refusing ? new FullDisk(file) : file);
        using var log = Log.Capture();

        store.SetInt("coins", 1);
        store.Save();
        // The good save in between ends the first run of failures. Refused, saved, refused
        // therefore gives two errors, where two refusals in a row give one, and the disk keeps the
        // 1 from the middle save.
        _refusing = false;
        store.Save();
        _refusing = true;
        store.SetInt("coins", 2);
        store.Save();

        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        Assert.Equal(1, new KeyValueStore(_folder.Path).GetInt("coins"));
    }

    private KeyValueStore Refusing(string cause)
    {
        switch (cause)
        {
            case "a full disk":
                return new KeyValueStore(_folder.Path, tempWrites: file => _refusing ? new FullDisk(file) : file);
            case "a read-only folder":
                // Root writes whatever the permissions say, so the refusal comes through the write hook.
                return new KeyValueStore(_folder.Path, tempWrites: file => _refusing
                    ? throw new UnauthorizedAccessException($"Access to the path '{TempPath}' is denied.")
                    : file);
            default:
                // No hook here: a directory at the temp path makes opening a file of that name
                // fail. It is created only after the store has been constructed, so the save is
                // what meets it.
                var store = new KeyValueStore(_folder.Path);
                Directory.CreateDirectory(TempPath);
                return store;
        }
    }

    private void Recover(string cause)
    {
        _refusing = false;
        // Only this cause leaves something on disk to remove; the flag alone lifts the other two.
        if (cause == "a blocked temp file") Directory.Delete(TempPath);
    }

    /// <summary>Takes a few bytes, then fails as a file system out of space does.</summary>
    private sealed class FullDisk(Stream file) : Stream
    {
        /// <summary>
        /// Bytes left for the whole stream, not per write. A first write of 20 bytes passes 8 on
        /// and throws, and a later non-empty write passes on none and throws again.
        /// </summary>
        private long _room = 8;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            var taken = (int)Math.Min(count, _room);
            file.Write(buffer, offset, taken);
            _room -= taken;
            // Thrown after the partial write, so the temp file already holds a truncated start
            // when the save fails.
            if (taken < count) throw new IOException("No space left on device");
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
