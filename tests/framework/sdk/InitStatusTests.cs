/*
 * Uses reflection to check that the three managers, though each has a status enum in its own
 * namespace, share the same stage names and numbers.
 */
using Quarn.AnalyticsSystem;
using Quarn.FirebaseSystem;
using Quarn.RemoteConfigSystem;

namespace Tests.Services;

public sealed class InitStatusTests
{
    [Theory]
    [InlineData(typeof(AnalyticsManager))]
    [InlineData(typeof(RemoteConfigManager))]
    [InlineData(typeof(FirebaseManager))]
    public void Each_manager_tells_its_start_up_in_a_status_of_its_own_namespace_numbered_alike(Type manager)
    {
        var status = manager.GetProperty(nameof(AnalyticsManager.InitStatus))!.PropertyType;
        var token = manager.GetProperty(nameof(AnalyticsManager.wtInit))!.PropertyType;

        // The token's single type argument must be the same enum as the InitStatus property's.
        Assert.Equal((manager.Namespace, status), (status.Namespace, token.GetGenericArguments().Single()));
        Assert.Equal(
            ["NotInit 0", "Initing 1", "InitSuccess 2", "InitFailed 3"],
            Enum.GetValues(status).Cast<Enum>().Select(stage => $"{stage} {Convert.ToInt32(stage)}"));
    }
}
