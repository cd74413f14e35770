namespace Quillbrook.Bench;

/// <summary>A verb of the program. Every class in this project that implements it is found by itself.</summary>
internal interface IBenchmark
{
    string Verb { get; }

    string Summary { get; }

    /// <summary>Whether it is among those that run when no verb is given.</summary>
    bool RunsByDefault => true;

    /// <param name="arguments">The words after the verb.</param>
    void Run(Report report, string[] arguments);
}
