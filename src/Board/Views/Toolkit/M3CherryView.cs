namespace Quillbrook.Board.Views;

/// <summary>The cherry: what its prototype draws, moved by the view base alone.</summary>
public sealed class M3CherryView : M3BaseView;
