namespace Quillbrook.Bench;

/// <summary>Runs one benchmark, or all. Exits with 1 when a figure misses its target, and 2 on an unknown verb.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var all = FindBenchmarks();
        var chosen = all.FindAll(benchmark => args is [var verb, ..] ? benchmark.Verb == verb : benchmark.RunsByDefault);
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("Usage: dotnet run --project bench -c Release [VERB [ARGUMENTS]]");
            all.ForEach(benchmark => Console.Error.WriteLine($"  {benchmark.Verb,-12} {benchmark.Summary}"));
            return 2;
        }

#if DEBUG
        Console.WriteLine("This is a debug build; its times mean little. Add -c Release.");
#endif
        var report = new Report(Console.Out);
        foreach (var benchmark in chosen)
        {
            report.Heading($"{benchmark.Verb}: {benchmark.Summary}");
            benchmark.Run(report, [.. args.Skip(1)]);
        }

        report.Heading(report.Misses == 0 ? "Every target is met." : $"Targets missed: {report.Misses}");
        return report.Misses == 0 ? 0 : 1;
    }

    private static List<IBenchmark> FindBenchmarks() =>
    [
        .. typeof(Program).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IBenchmark)))
            .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Verb, StringComparer.Ordinal),
    ];
}
