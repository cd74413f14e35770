/*
 * Covers writing and reading small files through SafeFile and the check of file names in
 * FileNames. WriteText goes through a temporary file beside the target, named with
 * TemporaryExtension, and the write tests put an obstacle at that name. The read tests hold
 * ReadText to its byte limit, also against a Disk whose stream does not end. Tests that touch
 * files work in the data folder of their own TestHost.
 */
using Quillbrook.Platform.Storage;

namespace Quillbrook.Platform.Tests.Storage;

public sealed class SafeFileTests
{
    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "new folder", "save.json");
        // Also shows that WriteText creates the missing folder.
        SafeFile.WriteText(path, "old");
        // A directory at the temporary name makes the next write fail before it can touch
        // save.json.
        Directory.CreateDirectory(path + SafeFile.TemporaryExtension);

        Assert.True(SafeFile.IsFileError(Record.Exception(() => SafeFile.WriteText(path, "new"))));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void A_link_left_at_the_temporary_name_is_replaced_and_what_it_leads_to_is_never_written()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "save.json");
        var other = Path.Combine(host.DataFolder, "other.txt");
        File.WriteAllText(other, "someone else's");
        // Writing through this link would overwrite other.txt, and moving the link into place
        // would leave save.json a link; the null LinkTarget below rules out the second.
        File.CreateSymbolicLink(path + SafeFile.TemporaryExtension, other);

        SafeFile.WriteText(path, "new");

        Assert.Equal(("new", null, "someone else's"), (File.ReadAllText(path), new FileInfo(path).LinkTarget, File.ReadAllText(other)));
    }

    /// <summary>
    /// A file may be exactly as long as the limit, and a leading byte order mark is dropped from
    /// the text. Three bytes against a limit of 2 are refused, and so is an empty file, whereas a
    /// missing file gives null and no exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x7D }, 2, "{}")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x7B, 0x7D }, 5, "{}")]
    [InlineData(new byte[] { 0x7B, 0x20, 0x7D }, 2, null)]
    [InlineData(new byte[0], 2, null)]
    public void A_text_is_read_only_within_its_bounds(byte[] bytes, int maxBytes, string? text)
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "save.json");
        File.WriteAllBytes(path, bytes);

        if (text is null)
        {
            Assert.Throws<InvalidDataException>(() => SafeFile.ReadText(path, maxBytes));
        }
        else
        {
            Assert.Equal(text, SafeFile.ReadText(path, maxBytes));
        }

        Assert.Null(SafeFile.ReadText(Path.Combine(host.DataFolder, "none.json"), maxBytes));
    }

    [Fact]
    public void A_file_that_runs_on_past_the_size_it_showed_is_refused_at_the_bound()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "save.json");
        File.WriteAllText(path, "{}");
        // Replaced only after the real two-byte file is written, so that any check of its size
        // passes and just the reading itself can hit the limit.
        Disk.Current = new EndlessDisk();

        Assert.Throws<InvalidDataException>(() => SafeFile.ReadText(path, 1024));
    }

    // Shows a small file and reads as one without end, as a file that grows while it is read.
    private sealed class EndlessDisk : Disk
    {
        public override Stream OpenRead(string path) => new EndlessStream();

        private sealed class EndlessStream : MemoryStream
        {
            /// <summary>
            /// Never returns 0, the usual sign of the end, so only the reader's own count can stop
            /// it.
            /// </summary>
            public override int Read(Span<byte> buffer)
            {
                buffer.Fill((byte)' ');
                return buffer.Length;
            }

            /// <summary>
            /// Both overloads must be endless, whichever one the reader calls; otherwise the empty
            /// MemoryStream would end at once.
            /// </summary>
            public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        }
    }

    /// <summary>
    /// The device name is what precedes the first dot, without trailing spaces and in any case:
    /// "lpt1.tar.gz" gives lpt1 and "Aux .json" gives Aux, while COM10 and LPT0 pass. The message
    /// repeats the name as typed. Two dots get the message about dots only, not the one about a
    /// trailing dot, and control characters are shown by their code.
    /// </summary>
    [Theory]
    [InlineData("Lamplight Lane 2", null)]
    [InlineData("Level 7.b", null)]
    [InlineData("уровень", null)]
    [InlineData("", "Name is empty.")]
    [InlineData(" ", "Name is empty.")]
    [InlineData("..", "Name cannot be only dots.")]
    [InlineData("../escape", "Name contains invalid character /")]
    [InlineData("a\\b", "Name contains invalid character \\")]
    [InlineData("C:level", "Name contains invalid character :")]
    [InlineData("what?", "Name contains invalid character ?")]
    [InlineData("tab\there", "Name contains invalid character U+0009")]
    [InlineData("a\0b", "Name contains invalid character U+0000")]
    [InlineData(" padded", "Name cannot start or end with a space.")]
    [InlineData("trailing.", "Name cannot end with a dot.")]
    [InlineData("CON", "Name cannot be CON: Windows keeps that name for a device.")]
    [InlineData("nul.txt", "Name cannot be nul: Windows keeps that name for a device.")]
    [InlineData("Com9", "Name cannot be Com9: Windows keeps that name for a device.")]
    [InlineData("lpt1.tar.gz", "Name cannot be lpt1: Windows keeps that name for a device.")]
    [InlineData("Aux .json", "Name cannot be Aux: Windows keeps that name for a device.")]
    [InlineData("Console", null)]
    [InlineData("COM10", null)]
    [InlineData("LPT0", null)]
    public void Only_names_that_mean_one_file_in_their_folder_pass(string name, string? problem)
    {
        Assert.Equal(problem, FileNames.Problem(name));
        Assert.Equal(problem == null, FileNames.IsPlain(name));
    }
}
