using Quillbrook.Editor.Panels;

namespace Quillbrook.Editor.Library;

/// <summary>How the last library save ended, for the progress line and the error panel.</summary>
/// <param name="Errors">Why each level that was not written was not, one a level.</param>
public sealed record LibrarySaveReport(int Saved, string? Refusal, IReadOnlyList<string> Errors)
{
    /// <summary>Why the index was not written, or null; it is no level, so it is not counted among them.</summary>
    public string? IndexError { get; init; }

    /// <summary>
    /// The levels written that the board would refuse to open, each saying why. They are kept all the same: a level is
    /// often saved before it is finished.
    /// </summary>
    public IReadOnlyList<string> Unplayable { get; init; } = [];

    public bool Succeeded => Refusal == null && Errors.Count == 0 && IndexError == null;

    /// <summary>The last progress line: a save that was refused or failed never says that it finished.</summary>
    public string Summary =>
        Refusal != null ? "Save Refused\n" + Refusal
        : Errors.Count > 0 && IndexError != null ? $"Save Failed\n{Errors.Count} level(s) and the level index not written"
        : Errors.Count > 0 ? $"Save Failed\n{Errors.Count} level(s) not written"
        : IndexError != null ? "Save Failed\nThe level index was not written"
        : Unplayable.Count > 0 ? $"Save Finished\n{Unplayable.Count} level(s) cannot be played yet"
        : "Save Finished";

    /// <summary>Every failure, one a line; empty after a save that succeeded.</summary>
    public string ErrorText => Refusal ?? string.Join('\n', Failures);

    /// <summary>The summary and the first few failures, as the message panel holds them; the log names every one.</summary>
    public string PanelText => Refusal != null ? Summary : ShortList.Of(Summary, Failures);

    private string[] Failures => IndexError == null ? [.. Errors] : [.. Errors, IndexError];

    /// <summary>
    /// What the panel says of a save that wrote levels which cannot be played: the first in full, since it says what
    /// to mend, and how many more the log names.
    /// </summary>
    public string? UnplayableText => Unplayable.Count switch
    {
        0 => null,
        1 => $"Saved, but {Unplayable[0]}",
        _ => $"Saved, but {Unplayable[0]}\nand {Unplayable.Count - 1} more, named in the log.",
    };
}
