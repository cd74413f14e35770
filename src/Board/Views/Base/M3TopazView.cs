namespace Quillbrook.Board.Views;

/// <summary>A topaz or a worm, lying under the cells that cover it.</summary>
public sealed class M3TopazView : M3BaseView;
