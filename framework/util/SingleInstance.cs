namespace Quarn.Utilities;

/// <summary>The rule for managers of which one may exist: the first is kept, and any other destroys itself.</summary>
public static class SingleInstance
{
    /// <summary>For the creation hook. Returns whether the candidate is now the instance.</summary>
    public static bool Claim<T>(T candidate, ref T? instance, string? duplicateLog = null, bool keepAcrossScenes = true)
        where T : Component
    {
        if (instance.IsAlive() && instance != candidate)
        {
            if (duplicateLog is not null) Log.Info(duplicateLog);
            candidate.SceneObject.Destroy();
            return false;
        }

        instance = candidate;
        if (keepAcrossScenes) candidate.SceneObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>For the destruction hook.</summary>
    public static void Release<T>(T candidate, ref T? instance) where T : Component
    {
        if (instance == candidate) instance = null;
    }
}
