using Velmor.Game.Models;
using Velmor.Match.ViewModels;

namespace Velmor;

/// <summary>
/// Reads the picture of the clue that winning the level shows while the level loads, so that the frame that opens
/// the win popup does not read and decode its file. The pixels are let go with the screen if the level is not won.
/// </summary>
public sealed class WinPictureReadAhead : Component
{
    private Texture? page;

    protected override void OnCreated()
    {
        if (WinViewModel.ClueShownFor(GameStateModel.Instance.Clue) is { ItemImageId: { Length: > 0 } image })
        {
            page = Sprites.ReadAhead(image);
        }
    }

    protected override void OnDestroyed() => page?.ForgetReadAhead();
}
