namespace Quillbrook.Platform.Rendering;

/// <summary>What render passes work with while one camera draws: its list and the named off-screen targets.</summary>
public sealed class RenderContext
{
    private readonly List<RenderPass> passes = [];
    private readonly Dictionary<string, Texture> targets = [];
    private readonly Dictionary<string, Texture> temporaries = [];
    private readonly Dictionary<string, Texture> spareTemporaries = [];

    public DrawList List { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Passes run by their event, and those of one event in the order of this call.</summary>
    public void Enqueue(RenderPass pass)
    {
        var index = passes.Count;
        while (index > 0 && passes[index - 1].Event > pass.Event)
        {
            index--;
        }

        passes.Insert(index, pass);
    }

    /// <summary>The target that goes by a name now, if any.</summary>
    public Texture? Find(string name) => temporaries.GetValueOrDefault(name) ?? targets.GetValueOrDefault(name);

    /// <summary>The target of a name; when there is none, a lasting one of the camera's size is made.</summary>
    public Texture Target(string name) =>
        temporaries.GetValueOrDefault(name) ?? Fitting(targets, name, FilterMode.Bilinear);

    /// <summary>A target of the camera's size that goes by the name until the camera has finished.</summary>
    public Texture Temporary(string name, FilterMode filter) =>
        temporaries[name] = Fitting(spareTemporaries, name, filter);

    internal void Begin(DrawList list, Camera camera) => (List, Camera) = (list, camera);

    internal void RunPassesBefore(RenderPassEvent limit)
    {
        while (passes.Count > 0 && passes[0].Event < limit)
        {
            var pass = passes[0];
            passes.RemoveAt(0);
            pass.Execute(this);
            List.SetTarget(null);
        }
    }

    internal void End()
    {
        RunPassesBefore((RenderPassEvent)int.MaxValue);
        temporaries.Clear();
    }

    internal void Reset()
    {
        passes.Clear();
        targets.Clear();
        temporaries.Clear();
        spareTemporaries.Clear();
    }

    private Texture Fitting(Dictionary<string, Texture> cache, string name, FilterMode filter)
    {
        var (width, height) = ((int)List.ScreenSize.X, (int)List.ScreenSize.Y);
        return cache.TryGetValue(name, out var kept)
            && (kept.Width, kept.Height, kept.Filter) == (width, height, filter)
            ? kept
            : cache[name] = Texture.Target(width, height, filter);
    }
}
