/*
 * Holds the literal names that saves are written and read by, so changing one makes existing
 * saves' values unfindable.
 */
namespace Quarn.SaveGameSystem.Core;

/// <summary>The member names of the save documents.</summary>
public static class KeyDefine
{
    public const string nodeIdSequence = "nIdSeq";
    public const string childKeySeq = "cSeq";
    public const string listChild = "childs";
    public const string nodeType = "nType";
    public const string nodeId = "nId";
    public const string value = "val";
}
