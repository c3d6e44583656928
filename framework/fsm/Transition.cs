namespace Quarn.FsmSystem;

/// <summary>An edge from one state to another, named after the trigger that fires it.</summary>
public sealed class Transition
{
    public const long emptyId = -1;
    public const long undefinedId = 0;
    public const string fn_id = nameof(id);
    public const string fn_originId = nameof(originId);
    public const string fn_targetId = nameof(targetId);
    public const string fn_name = nameof(name);

    public long id = undefinedId;
    public long originId = State.emptyId;
    public long targetId = State.emptyId;
    public string name = "";

    public long Id => id;
    public long OriginId => originId;
    public long TargetId => targetId;
    public string Name => name;
}
