namespace Quillbrook.Game.Tests.Robustness;

/// <summary>
/// The disk as a player meets it who may not read or write the profile's folder, or whose disk is full: each call on a
/// path inside the folder throws what the file system would. A test runs as root, whom the modes of files never stop.
/// </summary>
internal sealed class RefusingDisk(string folder) : Disk
{
    public static UnauthorizedAccessException Denied(string what) => new($"Access to the path '{what}' is denied.");

    public static IOException NoSpace() => new("No space left on device", 28);

    public Func<string, Exception>? OnLook { get; init; }

    public Func<string, Exception>? OnRead { get; init; }

    public Func<string, Exception>? OnCreate { get; init; }

    /// <summary>Thrown by the first write to a file that could be made.</summary>
    public Func<string, Exception>? OnWrite { get; init; }

    public Func<string, Exception>? OnMove { get; init; }

    public Func<string, Exception>? OnCopy { get; init; }

    public override DiskEntry? Look(string path)
    {
        Check(OnLook, path);
        return base.Look(path);
    }

    public override Stream OpenRead(string path)
    {
        Check(OnRead, path);
        return base.OpenRead(path);
    }

    public override Stream Create(string path)
    {
        Check(OnCreate, path);
        var stream = base.Create(path);
        return OnWrite is { } refuse && Inside(path) ? new FullStream(stream, refuse(path)) : stream;
    }

    public override void Move(string from, string to, bool overwrite)
    {
        Check(OnMove, to);
        base.Move(from, to, overwrite);
    }

    public override void Copy(string from, string to)
    {
        Check(OnCopy, from);
        base.Copy(from, to);
    }

    private bool Inside(string path) => Path.GetFullPath(path).StartsWith(Path.GetFullPath(folder), StringComparison.Ordinal);

    private void Check(Func<string, Exception>? refusal, string path)
    {
        if (refusal is not null && Inside(path))
        {
            throw refusal(path);
        }
    }

    // Made, as a full disk still lets a file be made, and refusing its bytes.
    private sealed class FullStream(Stream inner, Exception refusal) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => throw refusal;

        public override void Write(ReadOnlySpan<byte> buffer) => throw refusal;

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
