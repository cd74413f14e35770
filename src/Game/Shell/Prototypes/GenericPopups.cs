using Brimo.World.UI;

namespace Velmor.Prototypes;

/// <summary>Notices that need no view model: a title, a message and the button that closes them.</summary>
internal static class GenericPopups
{
    public static GenericPopup Notice(string name, string titleKey, string messageKey, string buttonKey)
    {
        var popup = Kit.Popup<GenericPopup>(name, 820, 480, titleKey);
        popup.CloseOnBgClick = true;
        var body = Kit.Column(PopupParts.Body(popup), spacing: 30, top: 60);
        Kit.Text(body, "Message", messageKey).Node.Sized(700, 130);
        var ok = Kit.Button(body, "Ok", buttonKey, ButtonLook.Leaf, 320);
        ok.Node.Add<Kit.ClosesPopup>();
        ok.Node.Add<ButtonSoundBehaviour>();
        return popup;
    }
}
