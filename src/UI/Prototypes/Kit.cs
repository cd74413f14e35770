namespace Quillbrook.UI.Prototypes;

/// <summary>
/// Builders of the game's themed controls and overlays: parchment panels in brass, glossy buttons, check boxes,
/// fields, lists, popups, the dialogue box and tooltips. Each returns the component that callers wire up, on a node
/// that is already in place; texts are keys, shown in the active locale. A popup is a prototype and its content:
/// <code>
/// var popup = Kit.Popup&lt;SettingsPopup&gt;("settings", 760, 520, "settings");
/// var body = Kit.Column(popup.Node.Find("Panel/Body")!);
/// Kit.Toggle(body, "Music", "music");
/// Kit.ButtonRow(body, 280, ("quit", ButtonLook.Wine), ("ok", ButtonLook.Leaf));
/// </code>
/// </summary>
public static partial class Kit;
