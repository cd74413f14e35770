using Quillbrook.Editor.Panels;

namespace Quillbrook.Editor.Library;

/// <summary>How the last library save ended, for the progress line and the error panel.</summary>
public sealed record LibrarySaveReport(int Saved, string? Refusal, IReadOnlyList<string> Errors)
{
    public bool Succeeded => Refusal == null && Errors.Count == 0;

    /// <summary>The last progress line: a save that was refused or failed never says that it finished.</summary>
    public string Summary =>
        Refusal != null ? "Save Refused\n" + Refusal
        : Errors.Count > 0 ? $"Save Failed\n{Errors.Count} level(s) not written"
        : "Save Finished";

    /// <summary>Every failure, one a line; empty after a save that succeeded.</summary>
    public string ErrorText => Refusal ?? string.Join('\n', Errors);

    /// <summary>The summary and the first few failures, as the message panel holds them; the log names every one.</summary>
    public string PanelText => Refusal != null ? Summary : ShortList.Of(Summary, Errors);
}
