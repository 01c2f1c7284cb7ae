namespace Questbook.Platform;

/// <summary>Product analytics: named events without parameters.</summary>
public interface IAnalytics
{
    public const string AppOpenEvent = "app_open";
    public const string LoginEvent = "login";

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);

    /// <summary>The standard app-open event.</summary>
    void LogAppOpen();

    /// <summary>The standard login event.</summary>
    void LogLogin();
}
