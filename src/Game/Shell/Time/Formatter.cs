using System.Globalization;

namespace Velmor;

/// <summary>Countdown texts and the text keys of boosters.</summary>
public static class Formatter
{
    /// <summary>The inline infinity mark, in the colour of its text: what is unlimited for a while.</summary>
    public const string Infinity = "<sprite tint=1 name=infinity>";

    /// <summary>
    /// "hh:mm:ss" when asked and an hour or more is left, the hours counting whole days too ("26:00:00"), else "mm:ss";
    /// any sign is dropped.
    /// </summary>
    public static string FormatTimer(TimeSpan timer, bool includeHours) =>
        includeHours && Math.Abs(timer.TotalHours) >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(long)Math.Abs(timer.TotalHours):00}:{timer:mm\\:ss}")
            : timer.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    public static string ToLocalizationKey(M3BoosterKind kind) => kind switch
    {
        M3BoosterKind.Shovel => "boosters/shovel/name",
        M3BoosterKind.Lightning => "boosters/lightning/name",
        M3BoosterKind.Cross => "boosters/cross/name",
        _ => kind.ToString(),
    };
}
