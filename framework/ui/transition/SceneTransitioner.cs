/*
 * Covers the screen with a window while one scene gives way to another. Request checks and stores
 * the scene's name and opens the window; its OnOpened event starts LoadTimeline, which loads,
 * reports progress, waits and closes the window; OnClosed then ends the transition. The flag
 * isLoading keeps a second load from starting meanwhile. Raising the events is left to the other
 * half of the class.
 */
using Quarn.UI.ProgressSystem;
using Quarn.Utilities;
using Quarn.WindowSystem;

namespace Quarn.SceneTransitionerSystem;

/// <summary>The loading screen, behind which scenes change. Only the default one outlasts its transition.</summary>
public sealed partial class SceneTransitioner : NodalBehaviour
{
    /// <summary>The new scene gets this many frames to settle before it is uncovered.</summary>
    private const int SettlingFrames = 10;

    private static SceneTransitioner? m_default;

    public bool isDefault;
    public Image? mainBackground;
    public Textel? textHint;

    /// <summary>The shortest load, in seconds of real time.</summary>
    public float minDuration = 1;

    public List<SceneObject> listDeactiveWhenWaitSceneActivation = [];

    /// <summary>
    /// Set only while LoadTimeline runs, and null between loads.
    /// </summary>
    private SceneLoad? m_asyncOperation;
    private string m_sceneToLoad = "";
    private bool m_allowSceneActivation = true;
    private Sprite? m_defaultMainBackground;
    private float m_defaultMinDuration;
    private bool m_inited;
    private float m_progressUI;
    /// <summary>
    /// True from the start of LoadTimeline until just before it closes the window.
    /// </summary>
    private bool isLoading;

    public static SceneTransitioner Default
    {
        get
        {
            // InitIfNot returns at once the second time, so it does not matter whether OnCreate
            // has already run for the clone.
            m_default ??= FindDefaultTemplate().Clone();
            m_default.InitIfNot();
            return m_default;
        }
    }

    public static bool HasDefault => m_default is not null;

    public Window Window { get; set; } = null!;
    public Progressor? Progressor { get; set; }

    public void LoadSceneAsync(string sceneName) => Request(sceneName, allowSceneActivation: true, logIfOpened: false);

    /// <summary>Without activation, the loaded scene waits for <see cref="SetAllowSceneActivation"/>.</summary>
    public void LoadSceneAsync(string sceneName, bool allowSceneActivation) =>
        Request(sceneName, allowSceneActivation, logIfOpened: true);

    /// <summary>
    /// Sets the flag for a load that has yet to reach its ready point, where LoadTimeline copies
    /// it, and the operation for a load already waiting there.
    /// </summary>
    public void SetAllowSceneActivation()
    {
        m_allowSceneActivation = true;
        m_asyncOperation?.AllowActivation = true;
    }

    /// <summary>For the current transition only, so call it after <see cref="LoadSceneAsync(string)"/>.</summary>
    public void SetHint(string hint) => textHint?.Text = hint;

    /// <inheritdoc cref="SetHint"/>
    public void SetMainBackground(Sprite? picture) => mainBackground?.Sprite = picture;

    /// <inheritdoc cref="SetHint"/>
    public void SetMinDuration(float seconds) => minDuration = seconds;

    protected override void OnCreate()
    {
        const string Duplicate = "<color=red>Chỉ được có 1 SceneTransitioner Default tồn tại ---> Xóa</color>";
        // A default that loses the claim stops here, before it is kept across scenes or listens to
        // its window.
        if (isDefault && !SingleInstance.Claim(this, ref m_default, Duplicate)) return;
        SceneObject.KeepAcrossScenes();
        InitIfNot();
    }

    protected override void OnDestroy() => SingleInstance.Release(this, ref m_default);

    /// <summary>
    /// The setting's template comes first; without one, the built-in sample is used and the log
    /// says so.
    /// </summary>
    private static SceneTransitioner FindDefaultTemplate()
    {
        if (SceneTransitionerSetting.Instance?.m_default is { } template) return template;
        Log.Info("<color=red>You are using Scene Transitioner Sample. "
            + "Create a default in the menu Quarn/Scene Transitioner/Setting</color>");
        return Resources.LoadAll<SceneTransitioner>("Quarn/SceneTransitionerSample")[0];
    }

    private static IEnumerator Settle()
    {
        for (var i = 0; i < SettlingFrames; i++) yield return new WaitForEndOfFrame();
    }

    private void InitIfNot()
    {
        if (m_inited) return;
        // Guards the listeners below: added twice, they would end each transition twice.
        m_inited = true;
        Window.WindowEvents.OnOpen.AddListener(_ => ResetProgress());
        Window.WindowEvents.OnOpened.AddListener(_ => StartLoading());
        Window.WindowEvents.OnClosed.AddListener(_ => EndTransition());
        (m_defaultMainBackground, m_defaultMinDuration) = (mainBackground?.Sprite, minDuration);
    }

    private void Request(string sceneName, bool allowSceneActivation, bool logIfOpened)
    {
        // Without a name nothing would ever load, and the screen would stay up over everything.
        if (string.IsNullOrEmpty(sceneName))
        {
            Log.Error("Cannot load a scene without a name");
            return;
        }

        if (isLoading)
        {
            Log.Warning($"Cannot load '{sceneName}' while '{m_sceneToLoad}' is loading");
            return;
        }

        (m_sceneToLoad, m_allowSceneActivation) = (sceneName, allowSceneActivation);
        // A window that is already open is not opened again, so loading starts here instead of
        // from OnOpened.
        if (Window.IsOpened)
        {
            if (logIfOpened) Log.Info("View Opened");
            StartLoading();
        }
        else
        {
            Window.Open();
        }

        // The default transitioner is reused, so the last transition's hint, picture and shortest
        // duration must not carry over.
        SetHint("");
        SetMainBackground(m_defaultMainBackground);
        SetMinDuration(m_defaultMinDuration);
    }

    /// <summary>
    /// AnimateProgress is reset too: left at 1, it would let LoadTimeline's wait for the bar pass
    /// at once.
    /// </summary>
    private void ResetProgress()
    {
        m_progressUI = 0;
        Progressor?.Progress = 0;
        Progressor?.AnimateProgress = 0;
    }

    private void StartLoading()
    {
        if (string.IsNullOrEmpty(m_sceneToLoad) || isLoading) return;
        if (Scenes.Exists(m_sceneToLoad))
        {
            StartRoutine(LoadTimeline());
            return;
        }

        // No load has begun, so closing the window is enough to end the transition and uncover the
        // screen.
        Log.Error($"Cannot load the scene '{m_sceneToLoad}': there is none of that name");
        Window.Close();
    }

    private IEnumerator LoadTimeline()
    {
        isLoading = true;
        RaiseLoadStart();
        var startTime = Time.Real;
        m_progressUI = 0;
        ShowLoadingObjects(true);
        var load = m_asyncOperation = Scenes.LoadAsync(m_sceneToLoad);
        // Held back so that the new scene cannot take over before it has reached ReadyProgress.
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.ReadyProgress)
        {
            ReportProgress(load.Progress);
            yield return new WaitForEndOfFrame();
        }

        ReportProgress(SceneLoad.ReadyProgress);
        load.AllowActivation = m_allowSceneActivation;
        // Full progress is reported before the scene is active. The next loop lets the bar catch
        // up; without a Progressor, m_progressUI is already 1 and there is no wait.
        ReportProgress(1);
        while ((Progressor?.AnimateProgress ?? m_progressUI) < 1) yield return null;
        while (load.AllowActivation && load.KeepWaiting) yield return null;
        yield return Settle();

        // With a minDuration of 1, a load that took 0.4 seconds, settling included, waits another
        // 0.6; one that took 1.3 gives -0.3 and goes straight on.
        var remaining = minDuration - (Time.Real - startTime);
        if (remaining > 0) yield return new WaitForSecondsRealtime(remaining);
        RaiseLoadDone();
        // Still waiting here means that activation was withheld. The loading objects are hidden,
        // and the routine resumes once SetAllowSceneActivation lets the scene in, which then gets
        // its own frames to settle.
        if (load.KeepWaiting)
        {
            ShowLoadingObjects(false);
            yield return load;
            yield return Settle();
        }

        (m_asyncOperation, isLoading) = (null, false);
        // With isLoading already false, a request made by a listener to the transition's end is
        // not turned away as a second load.
        Window.Close();
    }

    private void ShowLoadingObjects(bool shown) =>
        listDeactiveWhenWaitSceneActivation.ForEach(item => item.SetActive(shown));

    private void ReportProgress(float progress)
    {
        m_progressUI = progress;
        Progressor?.Progress = progress;
        RaiseProgressChanged(progress);
    }

    private void EndTransition()
    {
        // Raised before the object is destroyed, with m_sceneToLoad still naming the scene just
        // shown.
        RaiseTransitionEnd();
        if (!isDefault) SceneObject.Destroy();
    }
}
