/*
 * Gives each supported type one shared name, so that a table of readers can be keyed by it and
 * looked up with typeof(T).
 */
namespace Quarn.RemoteConfigSystem;

/// <summary>The types that a remote value can have.</summary>
public static class ConfigValueTypeDefine
{
    public static readonly Type boolType = typeof(bool);
    public static readonly Type intType = typeof(int);
    public static readonly Type longType = typeof(long);
    public static readonly Type floatType = typeof(float);
    public static readonly Type doubleType = typeof(double);
    public static readonly Type stringType = typeof(string);
}
