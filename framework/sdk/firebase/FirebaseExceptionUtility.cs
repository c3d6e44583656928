using Quarn.Services.Firebase;

namespace Quarn.FirebaseSystem;

/// <summary>Digs the SDK's own failure out of the wrappers that tasks put around it.</summary>
public static class FirebaseExceptionUtility
{
    private const int MaxDepth = 50;

    /// <summary>The first one, depth first, or null.</summary>
    public static FirebaseException? GetFirebaseException(AggregateException aggregateException) =>
        GetFirebaseException(aggregateException, depth: 0);

    private static FirebaseException? GetFirebaseException(AggregateException aggregate, int depth) =>
        aggregate.InnerExceptions
            .Select(inner => inner is AggregateException nested && depth < MaxDepth
                ? GetFirebaseException(nested, depth + 1)
                : inner as FirebaseException)
            .FirstOrDefault(found => found is not null);
}
