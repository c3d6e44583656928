using System.Globalization;

namespace Quarn.LocalizationSystem.LocalizationComponents;

/// <summary>Keeps a label showing the text of a key in the current language.</summary>
/// <remarks>A builder sets the fields. The properties and methods write the label at once, active or not.</remarks>
public abstract class TextLocalization : NodalBehaviour
{
    public bool m_useTextLocalization = true;
    public string? m_key;
    [LocalizationTextGroupField] public int m_groupId;
    public bool m_updateTextOnStart = true;

    /// <summary>Capitalises the first letter of every word.</summary>
    public bool m_camel;

    public bool m_upperCaseFirstChar;

    /// <summary>What takes the place of {0}, {1} and so on.</summary>
    public string[]? m_parameters;

    public bool useTextLocalization => m_useTextLocalization;

    public string? key
    {
        get => m_key;
        set => SetKey(value, m_groupId);
    }

    public int groupId
    {
        get => m_groupId;
        set => SetKey(m_key, value);
    }

    public TextGroup group
    {
        get => (TextGroup)m_groupId;
        set => groupId = (int)value;
    }

    public string groupName
    {
        get => LocalizationManager.GetGroupTextNameById(m_groupId);
        set => groupId = LocalizationManager.GetGroupTextIdByName(value);
    }

    /// <summary>What the label shows.</summary>
    public abstract string text { get; set; }

    /// <summary>The values become strings now, so later changes to them do not show.</summary>
    public void SetParameters(params object?[]? parameters) => SetKey(m_key, m_groupId, parameters);

    public void SetKey(string? key, object?[]? parameters) => SetKey(key, m_groupId, parameters);

    public void SetKey(string? key, TextGroup group) => SetKey(key, (int)group);

    public void SetKey(string? key, TextGroup group, object?[]? parameters) => SetKey(key, (int)group, parameters);

    public void SetKey(string? key, int groupId, object?[]? parameters)
    {
        m_parameters = parameters is null or [] ? null : Array.ConvertAll(parameters, value => $"{value}");
        SetKey(key, groupId);
    }

    public void SetKey(string? key, int groupId)
    {
        (m_key, m_groupId) = (key, groupId);
        UpdateText();
    }

    /// <summary>Writes the label. Where there is no text to be had, the label keeps what it shows.</summary>
    public virtual void UpdateText()
    {
        if (!m_useTextLocalization) return;
        if (IsDestroyed)
        {
            Log.Info("<color=red>Element Language này đã bị destroy ---> Remove Action</color>");
            StopListening();
        }
        else if (string.IsNullOrEmpty(m_key))
        {
            Log.Info("Haven't entered the key for this text component: " + Name, SceneObject);
        }
        else if (LocalizationManager.GetText(m_key, m_groupId) is { } found)
        {
            text = Capitalize(Format(found));
        }
    }

    protected override void OnFirstFrame()
    {
        // A label can outlive its scene, and must be up to date when it is shown again.
        LocalizationManager.ListenOnLanguageChangedPersistent(OnLanguageChanged);
        if (m_updateTextOnStart) UpdateText();
    }

    protected virtual void OnLanguageChanged() => UpdateText();

    protected override void OnDestroy() => StopListening();

    private void StopListening() => LocalizationManager.UnListenOnLanguageChangedPersistent(OnLanguageChanged);

    private string Format(string pattern)
    {
        if (m_parameters is null or []) return pattern;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, m_parameters);
        }
        catch (FormatException exception)
        {
            Log.Exception(exception, SceneObject);
            return pattern;
        }
    }

    private string Capitalize(string words)
    {
        if (!m_camel && !m_upperCaseFirstChar) return words;
        return string.Concat(words.Select((letter, i) =>
            i == 0 || (m_camel && words[i - 1] == ' ') ? char.ToUpperInvariant(letter) : letter));
    }
}
