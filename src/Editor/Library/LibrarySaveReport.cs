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

    /// <summary>What the error panel says: the summary and every failure, a refusal once.</summary>
    public string PanelText => Refusal != null ? Summary : Summary + "\n" + ErrorText;
}
