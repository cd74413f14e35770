namespace Quillbrook.Platform.Animation;

/// <summary>A component that fades a whole subtree. An alpha track prefers it to a colour on the same node.</summary>
public interface IFadeable
{
    float Opacity { get; set; }
}
