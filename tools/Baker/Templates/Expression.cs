/*
 * Evaluates the expressions in templates: Interpolate replaces each pair of braces in a text, and
 * IsTrue judges a bare condition. The constructor cuts the source into tokens, and the Read
 * methods consume them by recursive descent, building functions that run only once everything has
 * been read. A syntax error is therefore reported in any branch, but a missing variable or a bad
 * number only where evaluation reaches it.
 */
using System.Text.RegularExpressions;

namespace Quillbrook.Baker.Templates;

/// <summary>Evaluates what stands between braces. Every value is a text, read as a number or colour where needed.</summary>
internal sealed partial class Expression
{
    // From the loosest binding to the tightest.
    private static readonly string[][] Operators =
        [["or", "||"], ["and", "&&"], ["==", "!=", "<", "<=", ">", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly string source;
    private readonly Scope scope;
    /// <summary>
    /// Reading empties the queue, so an instance serves for one evaluation.
    /// </summary>
    private readonly Queue<string> tokens;

    private Expression(string source, Scope scope)
    {
        this.source = source;
        this.scope = scope;
        tokens = new(Token().Matches(source).Select(match => match.Value));
    }

    /// <summary>
    /// Braces do not nest, and a result is not searched for braces again. "a{1 + 1}b" gives "a2b".
    /// </summary>
    public static string Interpolate(string text, Scope scope) =>
        text.Contains('{') ? Braces().Replace(text, match => Evaluate(match.Groups[1].Value, scope)) : text;

    public static bool IsTrue(string source, Scope scope) => Truth(Evaluate(source, scope));

    public static double ToNumber(string value) => double.TryParse(value, CultureInfo.InvariantCulture, out double number)
        ? number
        : throw new SourceException($"\"{value}\" is not a number.");

    /// <summary>
    /// Adding 0.0 turns a negative zero into a plain one: -0.000001 rounds to -0 and would
    /// otherwise print as "-0".
    /// </summary>
    public static string ToText(double number) => double.IsFinite(number)
        ? (Math.Round(number, 5) + 0.0).ToString("0.#####", CultureInfo.InvariantCulture)
        : throw new SourceException("The result is not a finite number.");

    private static string Evaluate(string source, Scope scope)
    {
        var expression = new Expression(source, scope);
        var value = expression.ReadChoice();
        // A token left over means the source did not end where the expression did, as in "1 2".
        return expression.tokens.TryPeek(out string? extra) ? throw expression.Unexpected(extra) : value();
    }

    /// <summary>
    /// Compares the text itself, so a literal 0.0 counts as true, while a computed zero is written
    /// "0" and counts as false.
    /// </summary>
    private static bool Truth(string value) => value is not ("" or "0" or "false");

    private static string ToText(bool truth) => truth ? "1" : "0";

    private static bool IsNumber(string value) => double.TryParse(value, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Two numbers compare by value, so 1.0 equals 1; otherwise the texts must match exactly, case
    /// included.
    /// </summary>
    private static bool Same(string a, string b) => IsNumber(a) && IsNumber(b) ? ToNumber(a) == ToNumber(b) : a == b;

    /// <summary>
    /// The right side comes as a function so that "or" and "and" can skip it: with n = 0, "n == 0
    /// or 6 / n &gt; 1" gives 1 and never divides. Both yield 1 or 0, not one of their operands.
    /// </summary>
    private static string Apply(string operation, string a, Func<string> right) => operation switch
    {
        "or" or "||" => ToText(Truth(a) || Truth(right())),
        "and" or "&&" => ToText(Truth(a) && Truth(right())),
        "==" => ToText(Same(a, right())),
        "!=" => ToText(!Same(a, right())),
        "<" => ToText(ToNumber(a) < ToNumber(right())),
        "<=" => ToText(ToNumber(a) <= ToNumber(right())),
        ">" => ToText(ToNumber(a) > ToNumber(right())),
        ">=" => ToText(ToNumber(a) >= ToNumber(right())),
        "+" => ToText(ToNumber(a) + ToNumber(right())),
        "-" => ToText(ToNumber(a) - ToNumber(right())),
        "*" => ToText(ToNumber(a) * ToNumber(right())),
        "/" => ToText(ToNumber(a) / ToNumber(right())),
        _ => ToText(ToNumber(a) % ToNumber(right())),
    };

    // Reading yields a function, so that the branch that is not taken is never evaluated.
    private Func<string> ReadChoice()
    {
        var condition = ReadOperation(0);
        if (!Take("?"))
        {
            return condition;
        }

        var then = ReadChoice();
        Expect(":");
        // Reading a whole choice here lets choices chain: "a ? b : c ? d : e" groups as "a ? b :
        // (c ? d : e)".
        var otherwise = ReadChoice();
        return () => Truth(condition()) ? then() : otherwise();
    }

    private Func<string> ReadOperation(int level)
    {
        if (level == Operators.Length)
        {
            return ReadOperand();
        }

        // The tighter level reads first, so in "1 + 2 * 3" the right side of the plus is already
        // 6. The loop then groups from the left: 8 - 3 - 2 is 3.
        var value = ReadOperation(level + 1);
        while (Operators[level].FirstOrDefault(Take) is { } operation)
        {
            // The function must capture this copy of value. Capturing value itself, which is
            // reassigned next, would make it call itself without end.
            var (left, right) = (value, ReadOperation(level + 1));
            value = () => Apply(operation, left(), right);
        }

        return value;
    }

    private Func<string> ReadOperand()
    {
        string token = tokens.TryDequeue(out string? next) ? next : throw Unexpected("the end");
        switch (token)
        {
            // Takes just one operand and so binds tighter than any operator between two: "not a ==
            // b" means "(not a) == b".
            case "-" or "!" or "not":
                var operand = ReadOperand();
                return () => token == "-" ? ToText(-ToNumber(operand())) : ToText(!Truth(operand()));
            case "(":
                var inner = ReadChoice();
                Expect(")");
                return inner;
            case ['\'', .. var text, '\'']:
                return () => text;
            case ['#' or '.' or (>= '0' and <= '9'), ..]:
                return () => token;
            // Catches stray signs such as ")" or "*" before the cases below take the token for a
            // name.
            case [var first, ..] when !char.IsLetter(first) && first != '_':
                throw Unexpected(token);
            // The guard itself consumes the bracket, which is what tells a call from a variable.
            // Arguments are all evaluated before the call, unlike the branches of a choice.
            case var _ when Take("("):
                var arguments = ReadArguments();
                return () => Functions.Call(token, [.. arguments.Select(argument => argument())]);
            default:
                return () => scope.GetValueOrDefault(token) ?? throw new SourceException(
                    $"There is no variable \"{token}\" in {{{source}}}. A text is written in 'single quotes'.");
        }
    }

    private List<Func<string>> ReadArguments()
    {
        // At least one argument is needed: empty brackets fail on the ")".
        List<Func<string>> arguments = [ReadChoice()];
        while (Take(","))
        {
            arguments.Add(ReadChoice());
        }

        Expect(")");
        return arguments;
    }

    /// <summary>
    /// Removes the token only on a match, so callers can try one operator after another.
    /// </summary>
    private bool Take(string token) => tokens.TryPeek(out string? next) && next == token && tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Take(token))
        {
            throw new SourceException($"Expected \"{token}\" in {{{source}}}.");
        }
    }

    private SourceException Unexpected(string what) => new($"Did not expect {what} in {{{source}}}.");

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Braces();

    /// <summary>
    /// The order of alternatives matters: numbers come before words to keep 1.5 whole, and "&lt;="
    /// before the single sign that would split it. The last one takes any other sign, so that
    /// reading can reject it.
    /// </summary>
    [GeneratedRegex(@"'[^']*'|#\w+|\d*\.?\d+|\w+|[=!<>]=|&&|\|\||\S")]
    private static partial Regex Token();
}
