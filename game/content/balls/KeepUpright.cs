namespace Game.Content;

/// <summary>Undoes its parents' turning, so that the light painted on a ball always comes from above.</summary>
internal sealed class KeepUpright : NodalBehaviour
{
    protected override void OnLateFrame() => Transform.Rotation = Quaternion.Identity;
}
