/*
 * Sends dialogue skips and a level completion through the static social service and reads the
 * host's log, which must hold the one event from before the service was disabled.
 */
namespace Quillbrook.Game.Tests.Shell;

public sealed class SocialServiceTests
{
    [Fact]
    public void A_skipped_dialogue_is_sent_with_its_level_and_line_and_a_disabled_service_sends_nothing()
    {
        using var host = new TestHost();
        SocialService.Init();
        SocialService.LogDialogSkip(level: 1, phrase: 3);

        SocialService.IsEnabled = false;
        SocialService.Init();
        SocialService.LogLevelComplete(2);
        SocialService.LogDialogSkip(level: 2, phrase: 0);

        // Other log messages are left out, so only events decide the comparison.
        string[] sent = [.. host.Logged.Select(entry => entry.Message).Where(message => message.StartsWith("Event ", StringComparison.Ordinal))];
        Assert.Equal(["Event dialog_skipped (1): fb_level=1, dialog_phrase=3"], sent);
        Assert.True(SocialService.IsInitCompleted);
    }
}
