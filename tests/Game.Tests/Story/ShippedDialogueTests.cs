/*
 * Plays each shipped dialogue in both languages on one stage, answering line by line, and requires
 * that it runs through and that the host has logged no warnings by the end.
 */
using Velmor.Meta.Dialogue.Prototypes;

namespace Quillbrook.Game.Tests.Story;

public sealed class ShippedDialogueTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Every_dialogue_of_the_story_plays_to_its_end_in_each_language(string locale)
    {
        using var stage = new DialogueStage(1280, 720, shippedTexts: true);
        StoryActors.Register();
        // Must follow the stage, whose constructor sets English.
        Localization.Required.SetLocale(locale);
        foreach (var name in DialogueLibrary.All())
        {
            // Null means still running, and false would mean ended early.
            bool? ranThrough = null;
            stage.Controller.SpawnPlayer(name).Finished += (_, finished) => ranThrough = finished;
            var lines = DialogueLibrary.Load(name).Commands.Count(command => command.Type == DialogueCommandType.Say);
            for (var line = 1; line <= lines; line++)
            {
                stage.Answer();
                if ((line == 1 && name is "living_room_research" or "market_intro") || (line == 2 && name == "home_clue_2"))
                {
                    stage.Host.Screenshot($"story_{name}_{locale}");
                }
            }

            stage.Host.RunUntil(() => ranThrough is not null, what: $"{name} has ended");
            Assert.True(ranThrough, name);
        }

        Assert.Empty(stage.Host.Warnings);
    }
}
