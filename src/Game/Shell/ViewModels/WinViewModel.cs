using Velmor.Game.ViewModels;

namespace Velmor.Match.ViewModels;

/// <summary>The won level's clue and coins. The first tap skips the popup's arrival; the next one leaves.</summary>
public sealed class WinViewModel : DialogViewModel
{
    public WinViewModel(ClueConfigModel? clue, int coins, bool pemmaHasGlasses)
    {
        SkipOrCloseCommand = new Command<PopupController>(SkipShowingOrClose, _ => CanExecuteCommands());
        (ItemName, ItemDescription, ImageId) = (clue?.ItemName, clue?.ItemDescription, clue?.ItemImageId);
        (Coins, PemmaHasGlasses) = (coins, pemmaHasGlasses);
    }

    /// <summary>The clue that winning the level of <paramref name="played"/> shows: its own, or the one that its research found.</summary>
    public static ClueConfigModel? ClueShownFor(ClueConfigModel? played) =>
        played is { } clue && clue.IsResearch() ? ModelsService.Instance?.ResearchClue ?? clue : played;

    /// <summary>Raised once the popup has closed.</summary>
    public event Action? Accepted;

    public string? ItemName { get; }

    public string? ItemDescription { get; }

    public string? ImageId { get; }

    public bool PemmaHasGlasses { get; }

    public int Coins { get; }

    public Command SkipOrCloseCommand { get; }

    public void SkipShowingOrClose(PopupController popup)
    {
        if (popup.State == PopupState.Showing)
        {
            popup.Show(immediately: true);
        }
        else
        {
            Close(popup);
        }
    }

    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        // Subscribed before the close, which may end at once.
        popup.Closed += () => Accepted?.Invoke();
        base.Close(popup);
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        SkipOrCloseCommand.TriggerCanExecuteChanged();
    }
}
