namespace Quarn.AdsSystem;

/// <summary>A rule that is asked before every show of the formats that list it.</summary>
public abstract class AdsCondition : NodalBehaviour
{
    public abstract bool CanShow();
}
