/*
 * Checks that SafeFile replaces a file only once the new content is complete, using a temporary
 * file beside it, and that appending keeps what was there. Each test works in its own folder,
 * which Dispose removes.
 */
using System.Text;
using Pasture.Engine.Platform;

namespace Pasture.Engine.Tests.Platform;

public sealed class SafeFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pasture-safefile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_streamed_write_that_fails_halfway_keeps_the_old_file_and_leaves_no_temporary()
    {
        // The folder "sub" doesn't exist yet, so the first write also has to create the missing
        // folders.
        var path = Path.Combine(_dir, "sub", "picture.png");
        SafeFile.WriteAllText(path, "old");
        Assert.Throws<IOException>(() => SafeFile.Write(path, stream =>
        {
            stream.Write("new, but only the first half"u8);
            // Thrown after some bytes are already written, so writing straight into the target
            // would have lost "old".
            throw new IOException("disk full");
        }));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(SafeFile.TempPathFor(path)));

        SafeFile.Write(path, stream => stream.Write("new"u8));
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void Appending_keeps_earlier_lines_and_a_write_through_a_named_temporary_leaves_only_the_file()
    {
        var journal = Path.Combine(_dir, "journal.jsonl");
        SafeFile.AppendAllText(journal, "{\"a\":1}\n");
        SafeFile.AppendAllText(journal, "{\"b\":2}\n");
        Assert.Equal(["{\"a\":1}", "{\"b\":2}"], File.ReadAllLines(journal));

        var store = Path.Combine(_dir, "store.dat");
        // The third argument names the temporary path, here store.dat~, in place of the default
        // one.
        SafeFile.WriteAllBytes(store, Encoding.UTF8.GetBytes("x"), store + "~");
        Assert.Equal("x", File.ReadAllText(store));
        Assert.False(File.Exists(store + "~"));
    }
}
