namespace Questbook.Account;

/// <summary>The game worlds by their index: 1-6 the six worlds, 0 all worlds (or none chosen).</summary>
public static class ServerIndex
{
    public const int AllWorlds = 0;

    /// <summary>The number of worlds; they are numbered 1 to this.</summary>
    public const int WorldCount = 6;

    // The one-character names the pages show a world by, at its index.
    private static readonly string[] Abbreviations = ["", "艾", "普", "琉", "優", "愛", "殺"];

    /// <summary>The short name of world 1-6; empty for any other index.</summary>
    public static string Abbreviation(int index) => index is >= 1 and <= WorldCount ? Abbreviations[index] : "";
}
