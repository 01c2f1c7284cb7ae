namespace Questbook.Account;

/// <summary>The game worlds by their index: 1-6 the six worlds, 0 all worlds (or none chosen).</summary>
public static class ServerIndex
{
    public const int AllWorlds = 0;

    /// <summary>The number of worlds; they are numbered 1 to this.</summary>
    public const int WorldCount = 6;

    /// <summary>What a post for every world shows as its worlds.</summary>
    public const string AllWorldsText = "全服皆可";

    // The one-character names the pages show a world by, at its index.
    private static readonly string[] Abbreviations = ["", "艾", "普", "琉", "優", "愛", "殺"];

    /// <summary>The short name of world 1-6; empty for any other index.</summary>
    public static string Abbreviation(int index) => index is >= 1 and <= WorldCount ? Abbreviations[index] : "";

    /// <summary>
    /// A post's worlds as its details show them: "全服皆可" when entry 0 is set, whatever the
    /// others hold; otherwise the short name of each set entry 1-6 in order, each followed by a
    /// blank; empty when none is set.
    /// </summary>
    public static string GetAvailableServerString(IReadOnlyList<bool>? worlds)
    {
        if (worlds is null || worlds.Count == 0) return "";
        if (worlds[AllWorlds]) return AllWorldsText;
        var text = new System.Text.StringBuilder();
        for (var i = 1; i <= WorldCount && i < worlds.Count; i++)
            if (worlds[i]) text.Append(Abbreviation(i)).Append(' ');
        return text.ToString();
    }
}
