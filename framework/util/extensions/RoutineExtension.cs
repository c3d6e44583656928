/// <summary>Stops a routine that may never have been started.</summary>
public static class RoutineExtension
{
    public static void StopIfNotNull(this Routine? routine, NodalBehaviour nodalBehaviour) =>
        nodalBehaviour.StopRoutine(routine);
}
