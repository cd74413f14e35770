namespace Quillbrook.Platform.Routines;

/// <summary>Something a routine can yield. It is asked at once, and then in every frame until it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
