namespace Quorvi.Dialogue;

/// <summary>A parsed script: who stands on either side of the dialogue, and what happens in order.</summary>
public sealed class DialogueData
{
    public List<string> LeftActors = [];

    public List<string> RightActors = [];

    public List<DialogueCommand> Commands = [];

    /// <summary>
    /// Fills the sides from the speakers of lines and moods. The actors of <paramref name="alwaysOnTheLeft"/> go left,
    /// the latest to appear first; the others go right in order of appearance.
    /// </summary>
    public void AutofillActors(IReadOnlyCollection<string>? alwaysOnTheLeft)
    {
        var actors = Commands
            .Where(command => command.Type is DialogueCommandType.Say or DialogueCommandType.Mood)
            .Select(command => command.Actor)
            .Distinct()
            .ToList();
        if (actors.Count == 0)
        {
            return;
        }

        LeftActors = [];
        if (alwaysOnTheLeft is { Count: > 0 })
        {
            for (var index = actors.Count - 1; index >= 0; index--)
            {
                if (alwaysOnTheLeft.Contains(actors[index]))
                {
                    LeftActors.Add(actors[index]);
                    actors.RemoveAt(index);
                }
            }
        }

        RightActors = actors;
    }
}
