namespace Quillbrook.Board.Model;

/// <summary>The error of a rule table that is asked about a value for which it has no row.</summary>
internal static class NotDefined
{
    public static Exception Error(string what) => new NotImplementedException($"Not defined {what}");
}
