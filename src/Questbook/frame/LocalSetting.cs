namespace Questbook.Frame;

/// <summary>The user's settings, kept as "Setting.json".</summary>
public sealed class LocalSetting
{
    public int FontFactor;
    public bool CheckVersion;
}
