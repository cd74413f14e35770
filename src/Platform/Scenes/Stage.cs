namespace Quillbrook.Platform.Scenes;

/// <summary>The scenes that are open, and the builders of those that can be.</summary>
public static class Stage
{
    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<Scene> OpenScenes = [];
    private static readonly Queue<SceneOperation> Operations = [];
    private static Scene? active;

    static Stage() => StaticState.OnReset(() =>
    {
        Builders.Clear();
        OpenScenes.Clear();
        Operations.Clear();
        active = null;
        Persistent = OpenPersistent();
        SceneLoaded = SceneUnloaded = null;
    });

    /// <summary>Raised after the scene's components were created and enabled, and before they start.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>In the order of their requests, loaded or not yet; without <see cref="Persistent"/>.</summary>
    public static IReadOnlyList<Scene> Scenes => OpenScenes;

    /// <summary>Holds the nodes that outlive every other scene.</summary>
    public static Scene Persistent { get; private set; } = OpenPersistent();

    /// <summary>Where nodes without a parent go: the chosen scene, else the first loaded, else the persistent one.</summary>
    public static Scene Active
    {
        get => active is { IsLoaded: true } ? active : OpenScenes.Find(static scene => scene.IsLoaded) ?? Persistent;
        set => active = value;
    }

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static Scene? FindScene(string name) => OpenScenes.Find(scene => scene.Name == name);

    /// <summary>Adds the scene to <see cref="Scenes"/> at once and builds it at the start of the next frame.</summary>
    /// <param name="name">The name that the scene was registered under.</param>
    /// <param name="replaceOthers">Unloads all other scenes just before.</param>
    public static SceneOperation Load(string name, bool replaceOthers = false)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        }

        var scene = new Scene(name);
        var replaced = replaceOthers ? OpenScenes.ToArray() : [];
        OpenScenes.Add(scene);
        return Enqueue(scene, () =>
        {
            Array.ForEach(replaced, Close);
            build(scene);
            scene.Open();
            SceneLoaded?.Invoke(scene);
        });
    }

    public static SceneOperation Unload(Scene scene) => Enqueue(scene, () => Close(scene));

    /// <summary>A new, empty node in the active scene.</summary>
    public static Node Create(string name) => Active.Add(name);

    public static Node Persist(Node node) => Persistent.Add(node);

    /// <summary>The first active node of that name in any scene.</summary>
    public static Node? Find(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public static Node? FindWithTag(string tag) => ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    public static T? FindOfType<T>(bool includeInactive = false)
        where T : class => SearchedRoots(includeInactive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAllOfType<T>(bool includeInactive = false)
        where T : class => [.. SearchedRoots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal static void RunOperations()
    {
        for (var left = Operations.Count; left > 0; left--)
        {
            Operations.Dequeue().Run();
        }
    }

    internal static void UnloadEverything()
    {
        // The persistent scene goes last: it holds the services that the others use while they close.
        while (OpenScenes.Count > 0)
        {
            Close(OpenScenes[^1]);
        }

        Persistent.Close();
    }

    private static Scene OpenPersistent()
    {
        var scene = new Scene("Persistent");
        scene.Open();
        return scene;
    }

    private static SceneOperation Enqueue(Scene scene, Action work)
    {
        var operation = new SceneOperation(scene, work);
        Operations.Enqueue(operation);
        return operation;
    }

    private static void Close(Scene scene)
    {
        if (OpenScenes.Remove(scene))
        {
            scene.Close();
            SceneUnloaded?.Invoke(scene);
        }
    }

    private static IEnumerable<Node> SearchedRoots(bool includeInactive) => OpenScenes
        .Append(Persistent)
        .Where(scene => scene.IsLoaded)
        .SelectMany(scene => scene.Roots)
        .Where(root => includeInactive || root.Active);

    private static IEnumerable<Node> ActiveNodes() => SearchedRoots(includeInactive: false).SelectMany(ActiveTree);

    private static IEnumerable<Node> ActiveTree(Node node) =>
        node.Children.Where(child => child.Active).SelectMany(ActiveTree).Prepend(node);
}
