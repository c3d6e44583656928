namespace Quarn.SaveGameSystem.Core;

/// <summary>Where a new database's sequences start: the first generated key is "0", the first node id 101.</summary>
public static class SGConstant
{
    public const long defaultChildKeySeq = -1;
    public const long defaultNodeIdSeq = 100;
    public const long defaultNodeId = 0;
}
