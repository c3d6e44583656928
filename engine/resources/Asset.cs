namespace Quarn.Engine;

/// <summary>Something kept in the resource store.</summary>
public abstract class Asset;
