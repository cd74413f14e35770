using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillbrook.Platform.Audio;

/// <summary>
/// The frames of a clip just ahead of where one playback of it has come, read from the clip's file by the
/// <see cref="ClipReader"/> while the mixer plays them. Frames count from the clip's start and go on counting through
/// its repeats, so that the first frame of a repeat follows the last one as in the file.
/// </summary>
internal sealed class ClipStream
{
    // Half a second at 32 kHz: the reader has that long to come back before the music falls silent.
    private const int Capacity = 1 << 14;

    // The reader is woken once this much has room, rather than for every chunk that the device takes.
    private const int Block = 1 << 12;

    private readonly SoundClip clip;
    private readonly bool loops;

    // Only the reader writes these two, the ring before the count that makes its frames ready.
    private short[]? ring;
    private long ready;

    // Only the mixer writes it: the frames before it may be overwritten.
    private long played;

    private volatile bool isAbandoned;
    private volatile bool hasFailed;
    private FileStream? file;

    public ClipStream(SoundClip clip, bool loops, long from, int game)
    {
        this.clip = clip;
        this.loops = loops;
        Game = game;
        ready = played = from;
    }

    /// <summary>The game that opened it, as the <see cref="ClipReader"/> counts them.</summary>
    public int Game { get; }

    /// <summary>The frames before this one are ready to be mixed.</summary>
    public long Ready => Volatile.Read(ref ready);

    /// <summary>Read after <see cref="Ready"/>: empty while it has not moved.</summary>
    public ReadOnlySpan<short> Ring => ring;

    /// <summary>The file could not be read to its end; the reason is on its way to the log.</summary>
    public bool HasFailed => hasFailed;

    public bool IsAbandoned => isAbandoned;

    /// <summary>Where a frame's left sample lies in <see cref="Ring"/>.</summary>
    public static int IndexOf(long frame) => (int)(frame & (Capacity - 1)) * Mixer.Channels;

    /// <summary>Called by the mixer: the frames before this one are played.</summary>
    public void Played(long frame)
    {
        Volatile.Write(ref played, frame);
        long ready = Ready;
        if (Capacity - (ready - frame) >= Block && (loops || ready < clip.Frames))
        {
            ClipReader.Wake();
        }
    }

    /// <summary>Called by the mixer once its playback is over; the reader then closes the file.</summary>
    public void Abandon()
    {
        isAbandoned = true;
        ClipReader.Wake();
    }

    /// <summary>
    /// Called by the reader: reads frames into all the room that the ring has. False once nothing more will be read,
    /// at the end of a clip that does not loop or when the file could not be read, which the failure then tells.
    /// </summary>
    public bool Fill(out string? failure)
    {
        failure = null;
        try
        {
            return FillRoom();
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            failure = e is IOException or UnauthorizedAccessException ? $"The sound \"{clip.Name}\" cannot be read: {e.Message}" : e.Message;
            return false;
        }
    }

    /// <summary>Called by the reader once the failure that <see cref="Fill"/> told is on its way to the log.</summary>
    public void Fail() => hasFailed = true;

    /// <summary>Called by the reader once it is done with the stream.</summary>
    public void Close() => file?.Dispose();

    private bool FillRoom()
    {
        var handle = Open();
        ring ??= GC.AllocateUninitializedArray<short>(Capacity * Mixer.Channels);
        while (true)
        {
            long at = ready;
            if (at >= clip.Frames && (!loops || clip.Frames == 0))
            {
                return false;
            }

            // Frames up to a ring's length past the first that the mixer still needs may be written.
            int room = Capacity - (int)(at - Volatile.Read(ref played));
            if (room <= 0)
            {
                return true;
            }

            // A block at a time, so that the first frames of a start are ready while the rest are read. A read ends
            // where the ring or the file does.
            long inFile = at % clip.Frames;
            int count = (int)Math.Min(Math.Min(room, Block), Math.Min(Capacity - (at & (Capacity - 1)), clip.Frames - inFile));

            var into = ring.AsSpan(IndexOf(at), count * Mixer.Channels);
            ReadExactly(handle, MemoryMarshal.AsBytes(into), SoundClip.WaveHeaderBytes + inFile * SoundClip.FrameBytes);
            Volatile.Write(ref ready, at + count);
        }
    }

    private SafeFileHandle Open()
    {
        if (file is null)
        {
            file = Content.OpenRead(clip.File!);
            clip.CheckLength(file.Length);
        }

        return file.SafeFileHandle;
    }

    private void ReadExactly(SafeFileHandle handle, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            int count = RandomAccess.Read(handle, into, offset);
            if (count == 0)
            {
                throw SoundClip.EndsEarly(clip.Name);
            }

            into = into[count..];
            offset += count;
        }
    }
}
