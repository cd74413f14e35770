using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quillbrook.Platform.Assets;

/// <summary>
/// Compiles the JSON reader on a background thread while the window opens. Read cold, the first configuration file
/// costs a fifth of a second before the loading screen can show.
/// </summary>
public static class JsonWarmup
{
    private const string Sample = """
        { "Number": 3, "Fraction": 0.5, "Flag": true, "Name": "sample", "Place": [1, 2], "Tint": "#80C0FF",
          "Side": "Right", "Names": ["a", "b"], "Counts": { "a": 1 }, "Inner": { "Number": 1 }, "Missing": null }
        """;

    /// <summary>Also works out, ahead, how each of the given types is read.</summary>
    public static void Start(params Type[] types)
    {
        var thread = new Thread(() => Run(types))
        {
            IsBackground = true,
            Name = nameof(JsonWarmup),
        };
        thread.Start();
    }

    private static void Run(Type[] types)
    {
        try
        {
            JsonConvert.DeserializeObject<Shape>(Sample, Content.JsonSettings);
            var resolver = JsonSerializer.Create(Content.JsonSettings).ContractResolver;
            foreach (var type in types)
            {
                Resolve(resolver, type, depth: 2);
            }
        }
        catch (Exception e) when (e is JsonException or TypeLoadException or ArgumentException)
        {
            // Whatever is not ready is prepared when it is first read, as it would have been anyway.
        }
    }

    private static void Resolve(IContractResolver resolver, Type type, int depth)
    {
        if (resolver.ResolveContract(type) is JsonObjectContract contract && depth > 0)
        {
            foreach (var property in contract.Properties)
            {
                if (property.PropertyType is { } member && !member.IsPrimitive && member != typeof(string))
                {
                    Resolve(resolver, member, depth - 1);
                }
            }
        }
    }

    private enum Side
    {
        Left,
        Right,
    }

    private sealed class Shape
    {
        public int Number { get; set; }
        public float Fraction { get; set; }
        public bool Flag { get; set; }
        public string? Name { get; set; }
        public Vector2 Place { get; set; }
        public Color Tint { get; set; }
        public Side Side { get; set; }
        public List<string> Names { get; set; } = [];
        public Dictionary<string, int> Counts { get; set; } = [];
        public Shape? Inner { get; set; }
        public object? Missing { get; set; }
    }
}
