/*
 * Sends events and user properties to Firebase once its shared start-up has finished. Values are
 * checked against the supported types before they are converted, because the last arm of Widen
 * casts to string and would throw on, say, a bool. An event with an unsupported value is logged
 * and dropped whole.
 */
using Quarn.FirebaseSystem;
using Quarn.RxSystem;
using Quarn.Services.Firebase;

namespace Quarn.AnalyticsSystem.FirebaseAnalyticsService;

/// <summary>The back end over Firebase Analytics. It counts as started even when Firebase fails to start.</summary>
public sealed class FirebaseAnalyticsService : AnalyticsService
{
    private const string Unsupported = "FirebaseAnalyticsServices do not support valueType: ";

    private static IFirebaseAnalytics Sdk => FirebaseSdk.Analytics;

    public override WaitToken Initialize()
    {
        var token = new WaitToken();
        FirebaseManager.Instance.wtInit.OnFinish(_ =>
        {
            // The result is set before the SDK is touched, so an exception from the calls below
            // comes too late to hold the token back.
            token.SetResult();
            Sdk.SetCollectionEnabled(true);
            Log.Info("Enable FirebaseAnalytics");
        });
        return token;
    }

    public override void LogEvent(string eventName) => Sdk.LogEvent(eventName);

    public override void LogEvent(string eventName, ParameterObject parameter)
    {
        if (AnalyticsUtility.FindUnsupportedType(parameter) is { } type) Log.Error(Unsupported + type.Name);
        else if (parameter.value is int number) Sdk.LogEvent(eventName, new FirebaseParameter(parameter.name, number));
        else Sdk.LogEvent(eventName, Widen(parameter));
    }

    public override void LogEvent(string eventName, List<ParameterObject> listParameter)
    {
        // Short lists go to the simpler overloads, which decides the number's width: a lone int 3
        // stays 32-bit, while beside a second parameter it is sent as the long 3. A float is
        // widened either way, so 0.5f goes out as the double 0.5.
        if (listParameter is []) LogEvent(eventName);
        else if (listParameter is [var only]) LogEvent(eventName, only);
        else if (AnalyticsUtility.FindUnsupportedType(listParameter) is { } type) Log.Info(Unsupported + type.Name);
        else Sdk.LogEvent(eventName, [.. listParameter.Select(Widen)]);
    }

    public override void SetUserProperty(string propertyName, string propertyValue) =>
        Sdk.SetUserProperty(propertyName, propertyValue);

    /// <summary>Firebase takes a 32-bit number only as an event's one parameter, and then only an integer.</summary>
    private static FirebaseParameter Widen(ParameterObject parameter) => parameter.value switch
    {
        int or long => new(parameter.name, Convert.ToInt64(parameter.value)),
        float or double => new(parameter.name, Convert.ToDouble(parameter.value)),
        _ => new(parameter.name, (string)parameter.value),
    };
}
