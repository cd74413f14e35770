namespace Quillbrook.Board.Views;

/// <summary>Keeps one renderer on the sorting layer of another, every frame.</summary>
public sealed class SortingLayerSetter : Component
{
    public Renderer? Source;
    public Renderer? Target;

    protected override void OnUpdate()
    {
        if (Source is not null && Target is not null)
        {
            Target.SortingLayer = Source.SortingLayer;
        }
    }
}
