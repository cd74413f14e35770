namespace Quillbrook.Board.Views;

/// <summary>The pool that every view of the board comes from.</summary>
public static class ViewPool
{
    public const string Name = "Match3";

    public static Pool Shared => Pool.Named(Name);

    /// <summary>Gives a view back, if there is one.</summary>
    public static void Return(Component? view) => Shared.Despawn(view?.Node);
}
