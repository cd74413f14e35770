namespace Quillbrook.Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stays on its last pose.</summary>
    Once,

    Loop,

    /// <summary>Plays forwards and backwards in turn.</summary>
    PingPong,
}
