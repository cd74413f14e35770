namespace Quillbrook.Platform.Animation;

internal static class WrapModeExtensions
{
    /// <summary>The place in a clip, 0 to 1, after it has played for that many of its lengths.</summary>
    public static float Wrap(this WrapMode mode, float lengths) => mode switch
    {
        WrapMode.Loop => Maths.Repeat(lengths, 1),
        WrapMode.PingPong => 1 - MathF.Abs(Maths.Repeat(lengths, 2) - 1),
        _ => Maths.Clamp01(lengths),
    };
}
