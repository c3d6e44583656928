/*
 * Assigns the GUI camera to this object's canvas as soon as one exists. Creation tries once, and a
 * coroutine then tries at the end of up to two frames, three attempts in all.
 */
namespace Quarn.UI;

/// <summary>Gives the canvas on its object the <see cref="GUICamera"/>, which may be made a little later.</summary>
public sealed class SetGUICameraForCanvas : NodalBehaviour
{
    private const int Retries = 2;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    protected override void OnCreate()
    {
        if (!TrySetCamera()) StartRoutine(RetryTimeline());
    }

    private IEnumerator RetryTimeline()
    {
        for (var i = 0; i < Retries; i++)
        {
            yield return EndOfFrame;
            if (TrySetCamera()) yield break;
        }

        // Reached only when the last retry failed too; success leaves the coroutine earlier.
        Log.Error("Cannot set GUICamera for canvas because GUICamera not exist!", SceneObject);
    }

    private bool TrySetCamera()
    {
        if (GUICamera.Instance?.Camera is not { } camera) return false;
        GetComponent<Canvas>()!.WorldCamera = camera;
        return true;
    }
}
