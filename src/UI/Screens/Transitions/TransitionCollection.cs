namespace Quorvi.Shared.ScreenManagement.Transitions;

public class TransitionCollection : IAsset
{
    public TransitionDictionary Transitions = [];
}

/// <summary>Transitions by name.</summary>
public class TransitionDictionary : Dictionary<string, TransitionObject>;

public class TransitionObject : IAsset
{
    /// <summary>Holds the transition's visuals and one <see cref="Transition"/>.</summary>
    public SceneField TransitionScene = "";
}
