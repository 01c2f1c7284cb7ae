namespace Questbook.Platform;

/// <summary>The platform services' readiness check, run once at start-up before any service is used.</summary>
public interface IReadinessCheck
{
    /// <summary>Completes on a worker thread with the services' status.</summary>
    Task<PlatformStatus> CheckAsync();
}
