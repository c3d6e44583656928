namespace Quarn.RxSystem;

/// <summary>A reactive <see cref="bool"/>.</summary>
[Serializable]
public sealed class BoolRx : VariableRx<bool>;

/// <summary>A reactive <see cref="byte"/>.</summary>
[Serializable]
public sealed class ByteRx : VariableRx<byte>;

/// <summary>A reactive <see cref="double"/>.</summary>
[Serializable]
public sealed class DoubleRx : VariableRx<double>;

/// <summary>A reactive <see cref="float"/>.</summary>
[Serializable]
public sealed class FloatRx : VariableRx<float>;

/// <summary>A reactive <see cref="int"/>.</summary>
[Serializable]
public sealed class IntRx : VariableRx<int>;

/// <summary>A reactive <see cref="long"/>.</summary>
[Serializable]
public sealed class LongRx : VariableRx<long>;
