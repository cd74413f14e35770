namespace Velmor.Meta.Dialogue;

/// <summary>Names a scene object for the scripts' "animate" statements.</summary>
public sealed class TaggedObject : Component
{
    public string Tag = "";
}
