namespace Quarn.RxSystem;

/// <summary>A reactive <see cref="bool"/>.</summary>
[Serializable]
public sealed class BoolRx : VariableRx<bool>
{
    public static implicit operator bool(BoolRx variable) => variable.Value;
}

/// <summary>A reactive <see cref="byte"/>.</summary>
[Serializable]
public sealed class ByteRx : VariableRx<byte>
{
    public static implicit operator byte(ByteRx variable) => variable.Value;
}

/// <summary>A reactive <see cref="double"/>.</summary>
[Serializable]
public sealed class DoubleRx : VariableRx<double>
{
    public static implicit operator double(DoubleRx variable) => variable.Value;
}

/// <summary>A reactive <see cref="float"/>.</summary>
[Serializable]
public sealed class FloatRx : VariableRx<float>
{
    public static implicit operator float(FloatRx variable) => variable.Value;
}

/// <summary>A reactive <see cref="int"/>.</summary>
[Serializable]
public sealed class IntRx : VariableRx<int>
{
    public static implicit operator int(IntRx variable) => variable.Value;
}

/// <summary>A reactive <see cref="long"/>.</summary>
[Serializable]
public sealed class LongRx : VariableRx<long>
{
    public static implicit operator long(LongRx variable) => variable.Value;
}
