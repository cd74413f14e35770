/*
 * Holds three floats that compare and hash by value and convert implicitly to and from Vector2.
 * The conversion to Vector2 drops Z and the one back sets it to 0, so a round trip loses any other
 * Z.
 */
using System.Globalization;

namespace Quorvi.DataBinding;

/// <summary>A position as it passes through bindings.</summary>
public readonly struct Vector3Data(float x, float y, float z = 0) : IEquatable<Vector3Data>, IFormattable
{
    public float X { get; } = x;

    public float Y { get; } = y;

    public float Z { get; } = z;

    public static implicit operator Vector3Data(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator Vector2(Vector3Data data) => new(data.X, data.Y);

    public static bool operator ==(Vector3Data left, Vector3Data right) => left.Equals(right);

    public static bool operator !=(Vector3Data left, Vector3Data right) => !left.Equals(right);

    public bool Equals(Vector3Data other) => X == other.X && Y == other.Y && Z == other.Z;

    public override bool Equals(object? obj) => obj is Vector3Data other && Equals(other);

    public override int GetHashCode() => Bits(X) ^ (Bits(Y) << 2) ^ (Bits(Z) >> 2);

    public override string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Without a format, (1, 2.5, 0) reads "(1.0, 2.5, 0.0)" in the invariant culture.
        format = string.IsNullOrEmpty(format) ? "F1" : format;
        return $"({Text(X)}, {Text(Y)}, {Text(Z)})";

        string Text(float value) => value.ToString(format, formatProvider);
    }

    /// <summary>
    /// Equals takes 0 and -0 as the same although their bits differ, so both must give 0 here, or
    /// equal values would hash differently.
    /// </summary>
    private static int Bits(float value) => value == 0 ? 0 : BitConverter.SingleToInt32Bits(value);
}
