namespace Velmor.Meta.Dialogue;

/// <summary>Starts dialogues in its scene, one player on a node of its own for each, and lists those that run.</summary>
public sealed class DialogueController : Component
{
    /// <summary>The folder of the scripts among the game's content.</summary>
    public const string ScriptFolder = "dialogues";

    public UIController UIController = null!;

    public List<DialoguePlayer> ActivePlayers { get; } = [];

    public DialoguePlayer SpawnPlayer(string name, DialogueData dialogueData)
    {
        var node = Node.AddChild($"Dialogue \"{name}\" player");
        var player = node.Add<DialoguePlayer>();
        player.Play(name, dialogueData, UIController);
        player.Finished += DialoguePlayerFinishedHandler;
        ActivePlayers.Add(player);
        return player;
    }

    /// <summary>Plays a dialogue of the story under its own name.</summary>
    public DialoguePlayer SpawnPlayer(DialogueObject dialogueObject) => SpawnPlayer(dialogueObject.Name, dialogueObject.Data);

    /// <exception cref="DialogueSyntaxException">The script is faulty; no player was made.</exception>
    public DialoguePlayer SpawnPlayer(string name, string dialogueText) =>
        SpawnPlayer(name, DialogueDataParser.Parse(dialogueText));

    /// <summary>Plays the script of that name among the game's content.</summary>
    /// <exception cref="ContentException">There is no such script, or it is faulty.</exception>
    public DialoguePlayer SpawnPlayer(string dialogueName) => SpawnPlayer(dialogueName, DialogueLibrary.Load(dialogueName));

    public DialoguePlayer PlayFromFile(string fileName) =>
        SpawnPlayer(Path.GetFileNameWithoutExtension(fileName), DialogueDataParser.ParseFile(fileName));

    public static bool DialogExists(string dialog) => DialogueLibrary.Exists(dialog);

    public void DialoguePlayerFinishedHandler(DialoguePlayer player, bool finishedByPlayer) => ActivePlayers.Remove(player);
}
