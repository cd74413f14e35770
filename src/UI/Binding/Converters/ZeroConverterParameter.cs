namespace Quorvi.DataBinding;

/// <summary>Which signs count as true. There is no bit for equality, so zero itself is never true.</summary>
[Flags]
public enum ZeroConverterParameter
{
    Equal = 0,
    Greater = 1,
    Less = 2,
    GreaterOrEqual = Equal | Greater,
    LessOrEqual = Equal | Less,
    NotEqual = Greater | Less,
    Any = Equal | Greater | Less,
}
