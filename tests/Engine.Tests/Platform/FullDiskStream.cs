namespace Sprintfield.Engine.Tests.Platform;

/// <summary>
/// A file on a disk with room for <see cref="Room"/> bytes: a write that does not fit stores what fits and then
/// fails as the system does on a full disk. Raising the room frees the disk.
/// </summary>
internal sealed class FullDiskStream(long room) : Stream
{
    private readonly MemoryStream contents = new();

    public long Room { get; set; } = room;

    public string Text => System.Text.Encoding.UTF8.GetString(contents.ToArray());

    public override bool CanRead => false;
    public override bool CanSeek => true;
    public override bool CanWrite => true;
    public override long Length => contents.Length;

    public override long Position
    {
        get => contents.Position;
        set => contents.Position = value;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        var fits = (int)Math.Clamp(Room - contents.Position, 0, count);
        contents.Write(buffer, offset, fits);
        if (fits < count) throw new IOException("No space left on device", 28);
    }

    public override void SetLength(long value) => contents.SetLength(value);

    public override long Seek(long offset, SeekOrigin origin) => contents.Seek(offset, origin);

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
