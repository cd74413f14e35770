namespace Quillbrook.Platform.Animation;

public enum QueueMode
{
    /// <summary>Starts when everything that plays or waits has finished.</summary>
    CompleteOthers,

    PlayNow,
}
