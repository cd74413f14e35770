/*
 * Puts a dialog's actors on its two sides and shows which of them speaks. The names given for a
 * side are cloned into its slots and kept in a dictionary by name, which speaking, moods and name
 * plates then go by. The actors must therefore be placed first: a name not yet placed has no view
 * to change. OpenScene relies on this too, as it counts the actors of both sides.
 */
namespace Quorvi.UI.Dialogs;

public partial class DialogController
{
    public DialogActorsCollection ActorsCollection = new();

    public List<Node> LeftActorsSlots = [];

    public List<Node> RightActorsSlots = [];

    public bool HasNamePlates = true;

    public ActorNamePlate LeftNamePlate = null!;

    public ActorNamePlate RightNamePlate = null!;

    private readonly Dictionary<string, DialogActorController> leftActors = [];
    private readonly Dictionary<string, DialogActorController> rightActors = [];

    /// <summary>Fills the slots in order, passing over unknown names. More actors than slots are an error.</summary>
    public void SetLeftActors(IEnumerable<string> names) => PlaceActors(names, LeftActorsSlots, leftActors);

    /// <inheritdoc cref="SetLeftActors"/>
    public void SetRightActors(IEnumerable<string> names) => PlaceActors(names, RightActorsSlots, rightActors);

    public void SetActiveActor(string name) => SetActiveActor(name, immediately: false);

    /// <summary>With a name that is on neither side, nobody speaks.</summary>
    public void SetActiveActor(string name, bool immediately)
    {
        foreach (var (actorName, view) in leftActors.Concat(rightActors))
        {
            view.SetActorActive(actorName == name, immediately);
        }

        if (HasNamePlates)
        {
            ShowName(LeftNamePlate, leftActors, name);
            ShowName(RightNamePlate, rightActors, name);
        }
    }

    public void SetActorMood(string name, string mood)
    {
        leftActors.GetValueOrDefault(name)?.SetMood(mood);
        rightActors.GetValueOrDefault(name)?.SetMood(mood);
    }

    public virtual DialogActor? GetActorData(string actorName) => ActorsCollection.Get(actorName);

    private void PlaceActors(IEnumerable<string> names, List<Node> slots, Dictionary<string, DialogActorController> side)
    {
        var slot = 0;
        foreach (var name in names)
        {
            if (GetActorData(name) is { } actor)
            {
                // The slot moves on for known names only: of three names with the second unknown,
                // the first takes slot 0 and the third slot 1.
                var view = actor.Character.CloneNode(slots[slot++]);
                // A new view already counts as inactive, so without immediately no clip would play
                // and the inactive pose would not be set.
                view.SetActorActive(false, immediately: true);
                // Add throws on a name that is already on this side.
                side.Add(name, view);
            }
        }
    }

    /// <summary>Nobody is named at first, but an actor who is alone starts speaking.</summary>
    private void OpenScene()
    {
        if (HasNamePlates)
        {
            LeftNamePlate.SetActive(false, immediately: true);
            RightNamePlate.SetActive(false, immediately: true);
        }

        if (leftActors.Count + rightActors.Count == 1)
        {
            SetActiveActor(leftActors.Concat(rightActors).Single().Key);
        }
    }

    private void ShowName(ActorNamePlate plate, Dictionary<string, DialogActorController> side, string name)
    {
        // ContainsKey throws on null, so a null name is ruled out first.
        var speaksHere = name is not null && side.ContainsKey(name);
        plate.SetActive(speaksHere, immediately: false);
        // The text changes only for a speaker, so a plate that is hiding keeps its old name.
        if (speaksHere && GetActorData(name!) is { } actor)
        {
            plate.SetText(string.IsNullOrEmpty(actor.ViewName) ? actor.Name : L10N.Localize(actor.ViewName, actor.ViewName));
        }
    }
}
