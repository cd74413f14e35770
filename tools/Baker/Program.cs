/*
 * Picks a command by the shape of the argument list and turns its outcome into an exit code.
 * Faults gather in one Problems object and are printed to standard error after the command: 1
 * means there were some, 0 none, and 2 that the arguments fitted no command.
 */
namespace Quillbrook.Baker;

internal static class Program
{
    private const string Usage = """
        Baker bake CONTENT OUTPUT CACHE
        Baker preview PATTERN[,PATTERN...] OUTPUT.png [--grey] [--light] [--zoom N] [--content FOLDER]
            A pattern matches a sprite's name or its file's path below art/; * and ? are wildcards.
        """;

    private static int Main(string[] args)
    {
        var problems = new Problems();
        switch (args)
        {
            case ["bake", var content, var output, var cache]:
                Bake.Run(content, output, cache, problems);
                break;
            // Options that Parse answers with null fail this case too and end at the usage text.
            case ["preview", var patterns, var output, .. var options] when PreviewOptions.Parse(options) is { } parsed:
                problems.Guard(parsed.Content, () => Preview.Write(patterns.Split(','), output, parsed, problems));
                break;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }

        foreach (string message in problems.Messages)
        {
            Console.Error.WriteLine(message);
        }

        return problems.Any ? 1 : 0;
    }
}
