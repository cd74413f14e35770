/*
 * Finds an actor by exact, case-sensitive name; the first match wins, and an unknown name gives
 * null.
 */
namespace Quorvi.UI.Dialogs;

public class DialogActorsCollection : IAsset
{
    public List<DialogActor> Actors = [];

    public DialogActor? Get(string? name) => Actors.Find(actor => actor.Name == name);
}
