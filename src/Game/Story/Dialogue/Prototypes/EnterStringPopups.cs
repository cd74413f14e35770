using Quillbrook.UI.Prototypes;

namespace Velmor.Meta.Dialogue.Prototypes;

public static class EnterStringPopups
{
    /// <summary>A small parchment popup with one field and a button that goes forward; it has no close button.</summary>
    public static EnterStringPopup Popup()
    {
        var popup = Kit.Popup<EnterStringPopup>(Operations.HandleInputOperation.PopupName, 720, 380, "enter_string.title", closeButton: false);
        var body = Kit.Column(popup.Node.Find("Panel/Body")!);
        popup.Field = Kit.Field(body, "Field", "enter_string.placeholder", 520);
        popup.Confirm = Kit.ButtonRow(body, 280, ("enter_string.ok", ButtonLook.Leaf))[0];
        return popup;
    }
}
