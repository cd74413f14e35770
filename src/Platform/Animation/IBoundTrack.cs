namespace Quillbrook.Platform.Animation;

/// <summary>A track tied to the property of one object.</summary>
internal interface IBoundTrack
{
    /// <summary>Sets the value at a fraction of the clip; a weight below 1 mixes it with the present value.</summary>
    void Apply(float at, float weight);

    void RememberRest();

    void RestoreRest();
}
