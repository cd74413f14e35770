namespace Velmor.Meta.UI.Popups;

/// <summary>The choice of language; its buttons switch the locale themselves.</summary>
public sealed class LanguagePopup : PopupController;
