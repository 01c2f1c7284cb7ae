namespace Questbook.Platform;

/// <summary>
/// The services' default handles for the whole program. The first use builds them from
/// <see cref="PlatformSettings.Load"/>; tests point everything at a folder of their own with
/// <see cref="UseFolder"/> or <see cref="Use"/>, and <see cref="Reset"/> when done.
/// </summary>
public static class PlatformServices
{
    private static readonly Lock Gate = new();
    private static PlatformServiceSet? current;

    public static PlatformServiceSet Current
    {
        get
        {
            lock (Gate)
            {
                if (current is null)
                {
                    current = new PlatformServiceSet(PlatformSettings.Load());
                    Log.UseFile(current.Settings.LogFile);
                }
                return current;
            }
        }
    }

    public static PlatformSettings Settings => Current.Settings;

    public static IAppRuntime Runtime => Current.Runtime;

    public static IReadinessCheck Readiness => Current.Readiness;

    public static IDocumentStore Documents => Current.Documents;

    public static IRealtimeDatabase Tree => Current.Tree;

    public static ICloudStorage Storage => Current.Storage;

    public static IAuthService Auth => Current.Auth;

    public static IPushMessaging Messaging => Current.Messaging;

    public static IAnalytics Analytics => Current.Analytics;

    public static IAdService Ads => Current.Ads;

    /// <summary>Makes <paramref name="services"/> the program's services; the previous set is disposed.</summary>
    public static void Use(PlatformServiceSet services)
    {
        ArgumentNullException.ThrowIfNull(services);
        PlatformServiceSet? previous;
        lock (Gate)
        {
            previous = current;
            current = services;
            Log.UseFile(services.Settings.LogFile);
        }
        if (!ReferenceEquals(previous, services)) previous?.Dispose();
    }

    /// <summary>Fresh default services for <paramref name="dataFolder"/>, seeded from <paramref name="seedFolder"/> (null: no seed).</summary>
    public static PlatformServiceSet UseFolder(string dataFolder, string? seedFolder = null)
    {
        var services = new PlatformServiceSet(PlatformSettings.ForFolder(dataFolder, seedFolder));
        Use(services);
        return services;
    }

    /// <summary>Disposes the services; the next use builds them again from the settings.</summary>
    public static void Reset()
    {
        PlatformServiceSet? previous;
        lock (Gate)
        {
            previous = current;
            current = null;
            Log.UseFile(null);
        }
        previous?.Dispose();
    }
}
