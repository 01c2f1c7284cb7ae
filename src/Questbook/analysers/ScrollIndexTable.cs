using Questbook.Equipment;

namespace Questbook.Analysers;

/// <summary>
/// From a position of analyser A's scroll dropdown to the <c>ScrollIndex</c> it applies. Most
/// positions are their own id; the lists of each part group and job type move some spell traces
/// to the ids of their stat.
/// </summary>
internal static class ScrollIndexTable
{
    private static readonly (int Position, int Id)[] None = [];

    private static readonly Dictionary<(ScrollPartGroup Group, int JobType), (int Position, int Id)[]> Replaced = new()
    {
        [(ScrollPartGroup.Armour, 0)] = [(10, 19), (11, 20), (12, 21)],
        [(ScrollPartGroup.Armour, 1)] = [(7, 13), (8, 14), (9, 15)],
        [(ScrollPartGroup.Armour, 2)] = [(7, 10), (8, 11), (9, 12)],
        [(ScrollPartGroup.Armour, 3)] = [(13, 16), (14, 17), (15, 18)],
        [(ScrollPartGroup.Armour, 4)] = [(13, 16), (14, 17), (15, 18)],
        [(ScrollPartGroup.Weapon, 0)] = [(10, 22), (11, 19), (12, 20), (13, 21), (14, 29)],
        [(ScrollPartGroup.Weapon, 1)] = [(7, 13), (8, 14), (9, 15), (10, 24)],
        [(ScrollPartGroup.Weapon, 2)] = [(7, 10), (8, 11), (9, 12), (10, 23)],
        [(ScrollPartGroup.Weapon, 3)] = [(10, 22), (11, 10), (12, 11), (13, 12), (14, 23), (15, 16), (16, 17), (17, 18), (18, 25)],
        [(ScrollPartGroup.Weapon, 4)] = [(10, 22), (11, 10), (12, 11), (13, 12), (14, 23), (15, 16), (16, 17), (17, 18), (18, 25)],
    };

    private static readonly (int Position, int Id)[] Gloves = [(7, 26), (8, 27), (9, 28)];

    /// <summary>The scroll list group of a part: weapons and the katara, gloves, every other part 1-16; null outside 1-17.</summary>
    public static ScrollPartGroup? GroupOf(int part) => part switch
    {
        AnalyserParts.Weapon or AnalyserParts.Katara => ScrollPartGroup.Weapon,
        AnalyserParts.Gloves => ScrollPartGroup.Gloves,
        >= 1 and <= 16 => ScrollPartGroup.Armour,
        _ => null,
    };

    /// <summary>The <c>ScrollIndex</c> of a dropdown position; a part outside 1-17 or a job type outside 0-4 keeps the raw position.</summary>
    public static int ScrollIndex(int part, int jobType, int position)
    {
        if (GroupOf(part) is not { } group || jobType is < 0 or > 4) return position;
        var replaced = group == ScrollPartGroup.Gloves ? Gloves : Replaced.GetValueOrDefault((group, jobType), None);
        foreach (var (from, id) in replaced)
            if (from == position) return id;
        return position;
    }
}
