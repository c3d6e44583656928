/*
 * Raises the saved run count, then reports it, so the number sent includes the run now starting.
 */
using DataSystem;
using Game.Analytics;

namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class EndlessMode_Lobby : LobbyState<EndlessMode>
{
    protected override void CountRun()
    {
        EndlessModeDI.IncreasePlayedCount();
        AnalyticsLogEventLibrary.StartPlayEndlessMode(EndlessModeDI.PlayedCount);
    }
}
