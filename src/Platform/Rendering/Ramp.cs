namespace Quillbrook.Platform.Rendering;

/// <summary>Reads evenly spaced keys as a line through them: <c>[0, 1, 0]</c> peaks half way. No keys mean 1.</summary>
internal static class Ramp
{
    public static float At(float[] keys, float t)
    {
        var (from, to, share) = Locate(keys.Length, t);
        return keys.Length == 0 ? 1f : Maths.Lerp(keys[from], keys[to], share);
    }

    public static Color At(Color[] keys, float t)
    {
        var (from, to, share) = Locate(keys.Length, t);
        return keys.Length == 0 ? Color.White : Color.Lerp(keys[from], keys[to], share);
    }

    private static (int From, int To, float Share) Locate(int count, float t)
    {
        var place = Maths.Clamp01(t) * (count - 1);
        var from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
