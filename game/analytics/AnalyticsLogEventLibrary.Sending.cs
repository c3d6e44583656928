/*
 * Carries events to the outside by three routes. Send goes to the analytics manager and refreshes
 * the user properties first, SendAttributed does the same and then repeats the name to AppsFlyer,
 * and SendRevenue bypasses the manager and calls Firebase and AppsFlyer directly.
 */
using System.Globalization;
using Quarn.AnalyticsSystem;
using Quarn.Services.AppsFlyer;
using Quarn.Services.Firebase;

namespace Game.Analytics;

public static partial class AnalyticsLogEventLibrary
{
    private const string RevenuePattern = "0.0000";

    public static void LogEvent(string eventName, bool setAllUserProperty)
    {
        // The properties go first, so that they are current when the event is logged. SetAll
        // rethrows, so if it fails the event is not logged.
        if (setAllUserProperty) AnalyticsSetUserProperty.SetAll();
        AnalyticsManager.LogEvent(eventName);
    }

    public static void LogEvent(string eventName, ParameterObject parameter, bool setAllUserProperty)
    {
        if (setAllUserProperty) AnalyticsSetUserProperty.SetAll();
        AnalyticsManager.LogEvent(eventName, parameter);
    }

    public static void LogEvent(string eventName, string parameterName, object value, bool setAllUserProperty) =>
        LogEvent(eventName, new ParameterObject(parameterName, value), setAllUserProperty);

    public static void LogEvent(string eventName, List<ParameterObject> listParameter, bool setAllUserProperty)
    {
        if (setAllUserProperty) AnalyticsSetUserProperty.SetAll();
        AnalyticsManager.LogEvent(eventName, listParameter);
    }

    public static void LogEvent(string eventName, Dictionary<string, object> dictParameter, bool setAllUserProperty)
    {
        if (setAllUserProperty) AnalyticsSetUserProperty.SetAll();
        AnalyticsManager.LogEvent(eventName, dictParameter);
    }

    private static void Send(string eventName) => LogEvent(eventName, setAllUserProperty: true);

    private static void Send(string eventName, Dictionary<string, object> parameters) =>
        LogEvent(eventName, parameters, setAllUserProperty: true);

    private static void SendAttributed(string eventName)
    {
        Send(eventName);
        AppsFlyerSdk.Current.SendEvent(eventName, new Dictionary<string, string?>());
    }

    private static void SendRevenue(string eventName, string attributedName, params FirebaseParameter[] parameters)
    {
        FirebaseSdk.Analytics.LogEvent(eventName, parameters);
        // Parameter names become dictionary keys, so they must be distinct: ToDictionary throws on
        // a duplicate, after Firebase has already been called.
        AppsFlyerSdk.Current.SendEvent(attributedName, parameters.ToDictionary(each => each.Name, ToText));

        // A double is rounded to four decimals with a point in every culture: 0.01234 becomes
        // "0.0123". Anything else must be a string or null, or the cast throws.
        static string? ToText(FirebaseParameter parameter) => parameter.Value is double revenue
            ? revenue.ToString(RevenuePattern, CultureInfo.InvariantCulture)
            : (string?)parameter.Value;
    }
}
