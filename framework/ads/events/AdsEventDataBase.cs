namespace Quarn.AdsSystem.Core;

/// <summary>The base of every ad event: the parameters of the show that it belongs to.</summary>
public abstract class AdsEventDataBase(AdsParameters? parameters)
{
    public AdsParameters? parameters = parameters;

    public string? Where
    {
        get => Read(ParametersWhereReason.WhereKey);
        set => Write(ParametersWhereReason.WhereKey, value);
    }

    public string? Reason
    {
        get => Read(ParametersWhereReason.ReasonKey);
        set => Write(ParametersWhereReason.ReasonKey, value);
    }

    /// <summary>Lets one emitter serve all formats, whose records of one family take the same arguments.</summary>
    internal static T Create<T>(params object?[] arguments) where T : AdsEventDataBase =>
        (T)Activator.CreateInstance(typeof(T), arguments)!;

    private string? Read(string key) => (string?)parameters?.GetValueOrDefault(key);

    private void Write(string key, string? value) => (parameters ??= [])[key] = value!;
}
