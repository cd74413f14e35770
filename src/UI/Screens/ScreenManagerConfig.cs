namespace Quorvi.Shared.ScreenManagement;

/// <summary>The screens and the named transitions between them.</summary>
public class ScreenManagerConfig : IAsset
{
    public ScreenCollection ScreenCollection = new();

    public TransitionCollection TransitionCollection = new();

    /// <summary>The transition for callers that name none.</summary>
    public string DefaultTransition = "";

    private static ScreenManagerConfig? instance;

    static ScreenManagerConfig() => StaticState.OnReset(() => instance = null);

    public static ScreenManagerConfig Instance =>
        instance ??= Content.ReadJson<ScreenManagerConfig>("config/Screen Manager Config");

    /// <summary>Makes a configuration that was assembled in code the instance, so that no file is read.</summary>
    public static void Provide(ScreenManagerConfig config) => instance = config;
}
