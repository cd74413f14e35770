namespace Velmor.Meta.Dialogue;

/// <summary>Plays dialogues on the <see cref="DialogueController"/> of the loaded scenes.</summary>
public sealed class DialogueService : SingletonBase<DialogueService>
{
    private DialogueController? dialogueController;

    /// <exception cref="InvalidOperationException">No loaded scene has a controller.</exception>
    public DialogueController DialogueController
    {
        get
        {
            if (dialogueController is null || dialogueController.IsDestroyed)
            {
                dialogueController = Stage.FindOfType<DialogueController>()
                    ?? throw new InvalidOperationException("There is no dialogue controller in the loaded scenes.");
            }

            return dialogueController;
        }
    }

    /// <param name="onFinished">Told whether the dialogue ran through, rather than being cut short.</param>
    public DialoguePlayer Play(string dialogueName, Action<bool>? onFinished = null) =>
        Follow(DialogueController.SpawnPlayer(dialogueName), onFinished);

    /// <summary>Plays a dialogue of the story, by the name of its script.</summary>
    public DialoguePlayer Play(DialogueObject dialogue, Action<bool>? onFinished = null) =>
        Follow(DialogueController.SpawnPlayer(dialogue), onFinished);

    public DialoguePlayer Play(string name, DialogueData dialogue, Action<bool>? onFinished = null) =>
        Follow(DialogueController.SpawnPlayer(name, dialogue), onFinished);

    private static DialoguePlayer Follow(DialoguePlayer player, Action<bool>? onFinished)
    {
        if (onFinished is not null)
        {
            player.Finished += (_, finished) => onFinished(finished);
        }

        return player;
    }
}
