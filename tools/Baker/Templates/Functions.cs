/*
 * Carries out the calls that Expression reads, given a name and arguments already evaluated to
 * texts. Call handles colours, texts and rand itself and passes the rest to Calculate, which works
 * on numbers. A name with the wrong count of arguments falls through to the fault at the end of
 * Calculate, provided its arguments are numbers.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillbrook.Baker.Templates;

/// <summary>The functions that expressions may call. Angles are in degrees.</summary>
internal static class Functions
{
    /// <summary>
    /// "pick" counts from 1 and wraps both ways: of three choices, 4 gives the first and 0 the
    /// third, as -1 % 3 is -1 and adding 3 makes 2. "pad" of 7 and 3 gives 007. "rand" takes its
    /// arguments as the seed, so equal ones repeat the number.
    /// </summary>
    public static string Call(string name, string[] arguments) => (name, arguments) switch
    {
        ("dark", [var color, var amount]) => Colors.Darken(color, Number(amount)),
        ("light", [var color, var amount]) => Colors.Lighten(color, Number(amount)),
        ("mix", [var from, var to, var amount]) => Colors.Mix(from, to, Number(amount)),
        ("alpha", [var color, var opacity]) => Colors.WithAlpha(color, Number(opacity)),
        ("pick", [var index, .. var choices]) when choices.Length > 0 =>
            choices[(((int)Number(index) - 1) % choices.Length + choices.Length) % choices.Length],
        ("pad", [var text, var width]) => text.PadLeft((int)Number(width), '0'),
        ("rand", _) => Expression.ToText(Scatter(string.Join(',', arguments))),
        _ => Expression.ToText(Calculate(name, [.. arguments.Select(Number)])),
    };

    private static double Number(string value) => Expression.ToNumber(value);

    /// <summary>
    /// SinPi and CosPi count in half turns, which makes sin(180) exactly 0. Halves round away from
    /// zero, so -2.5 gives -3, and lerp runs on past its ends.
    /// </summary>
    private static double Calculate(string name, double[] arguments) => (name, arguments) switch
    {
        ("sin", [var angle]) => double.SinPi(angle / 180),
        ("cos", [var angle]) => double.CosPi(angle / 180),
        ("abs", [var x]) => Math.Abs(x),
        ("sqrt", [var x]) => Math.Sqrt(x),
        ("floor", [var x]) => Math.Floor(x),
        ("round", [var x]) => Math.Round(x, MidpointRounding.AwayFromZero),
        ("pow", [var x, var power]) => Math.Pow(x, power),
        ("lerp", [var from, var to, var amount]) => double.Lerp(from, to, amount),
        ("min", _) => arguments.Min(),
        ("max", _) => arguments.Max(),
        _ => throw new SourceException($"There is no function \"{name}\" of {arguments.Length} arguments."),
    };

    /// <summary>From 0 to 1, and always the same for one seed.</summary>
    private static double Scatter(string seed) =>
        BitConverter.ToUInt16(SHA256.HashData(Encoding.UTF8.GetBytes(seed))) / 65536.0;
}
