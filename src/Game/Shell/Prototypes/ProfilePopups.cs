using static Velmor.Prototypes.PopupParts;

namespace Velmor.Prototypes;

/// <summary>What the player is told of a profile file that could not be read or saved: one notice for each trouble.</summary>
internal static class ProfilePopups
{
    public static IEnumerable<ShellPopup> Create() => Enum.GetValues<ProfileTrouble>().Select(trouble => Notice(new ProfileNotice(trouble, "")));

    // Closed by its button alone, so that a stray click does not take away what the player has to know; it is not the
    // popup's close button, which would count a close of any other kind as read.
    private static ShellPopup Notice(ProfileNotice notice)
    {
        var popup = Popup<ShellPopup>(notice.PopupName, 1000, 600, notice.TitleKey, closeButton: false);
        popup.CloseOnBgClick = false;
        var body = Kit.Column(Body(popup), spacing: 30, top: 50);
        Kit.Text(body, "Message", notice.MessageKey).Node.Sized(880, 200);
        var file = Kit.Bound(body, "File", "File", size: Theme.SmallSize);
        file.Color = Theme.Wine;
        file.Node.Sized(880, Theme.SmallSize * 2.6f);
        _ = Button(body, "profile_notice/ok", "UnderstoodCommand", ButtonLook.Leaf, 360);
        return popup;
    }
}
