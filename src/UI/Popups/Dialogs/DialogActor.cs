namespace Quorvi.UI.Dialogs;

public class DialogActor : IAsset
{
    /// <summary>The name that scripts use.</summary>
    public string Name = "";

    /// <summary>The localisation key of the name on the name plate; without one the plate shows <see cref="Name"/>.</summary>
    public string? ViewName;

    /// <summary>The prototype of the actor's view.</summary>
    public DialogActorController Character = null!;
}
