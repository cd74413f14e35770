namespace JornBoard;

/// <summary>Jelly around an element: the element sinks a little into it and is dimmed, except a cherry, which stays bright.</summary>
public sealed class NativeJelly : M3NativeIce
{
    public Color DarkenColor = new(0.5f, 0.5f, 0.5f);
    public Vector2 DarkenScale = new(0.9f, 0.9f);

    private Vector2 initialElementScale = Vector2.One;

    public override void SetElement(M3Element element, M3ElementsConfig config)
    {
        base.SetElement(element, config);
        if (element.kind == M3ElementKind.Cherry)
        {
            Element.Node.LocalScale = initialElementScale;
        }
        else
        {
            (Element.Node.LocalScale, Element.Color) = (DarkenScale, DarkenColor);
        }
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        initialElementScale = Element.Node.LocalScale;
    }
}
