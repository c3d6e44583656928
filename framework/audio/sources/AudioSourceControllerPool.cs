namespace Quarn.AudioSystem;

/// <summary>The idle audio sources. They end with their scene, and are dropped from the list when next met.</summary>
public static class AudioSourceControllerPool
{
    /// <summary>How many idle controllers a trim leaves.</summary>
    public static int maxPool = 20;

    /// <summary>The least unscaled time between two trims, in seconds.</summary>
    public static float updateInterval = 10;

    private static readonly List<AudioSourceController> listAudioSourceController = [];
    private static float lastTimeUpdate;

    public static AudioSourceController GetFromPool()
    {
        while (listAudioSourceController is [.., var controller])
        {
            listAudioSourceController.RemoveAt(listAudioSourceController.Count - 1);
            if (controller.IsDestroyed || controller.InUse) continue;

            controller.SceneObject.MoveToActiveScene();
            AudioSystemUtility.ResetAudioSource(controller.AudioSource);
            // A reset source plays when it is activated, and the last user's clip must not be heard again.
            controller.AudioClip = null;
            controller.SceneObject.SetActive(true);
            return controller;
        }

        return Create();
    }

    public static void PutInPool(AudioSourceController? controller)
    {
        if (!controller.IsAlive() || controller.InUse) return;
        // One that is stopped twice must not be handed out twice.
        if (!listAudioSourceController.Contains(controller)) listAudioSourceController.Add(controller);
        controller.SceneObject.SetActive(false);
    }

    public static void RemoveFromPool(AudioSourceController controller) => listAudioSourceController.Remove(controller);

    public static void ClearPoolIfMaximum()
    {
        for (var i = listAudioSourceController.Count - 1; i >= 0 && listAudioSourceController.Count > maxPool; i--)
        {
            var controller = listAudioSourceController[i];
            if (controller.InUse) continue;
            listAudioSourceController.RemoveAt(i);
            if (controller.IsAlive()) controller.SceneObject.Destroy();
        }
    }

    /// <summary>Runs the trim timer; to be called once a frame.</summary>
    public static void Update()
    {
        if (Time.Unscaled - lastTimeUpdate < updateInterval) return;
        lastTimeUpdate = Time.Unscaled;
        ClearPoolIfMaximum();
    }

    private static AudioSourceController Create()
    {
        var sceneObject = new SceneObject("");
        var controller = new AudioSourceController();
        AudioSourceController.SetAudioSource(controller, sceneObject.AddComponent<AudioSource>());
        return sceneObject.AddComponent(controller);
    }
}
