namespace Brimo.World.UI;

/// <summary>A popup that only tells something; what it shows and how it closes are made by its prototype.</summary>
public sealed class GenericPopup : PopupController;
