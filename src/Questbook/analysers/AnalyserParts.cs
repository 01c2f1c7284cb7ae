namespace Questbook.Analysers;

/// <summary>How a part finds the item labels and family of the chosen job.</summary>
internal enum PartSource
{
    /// <summary>One label list and family for every job.</summary>
    Single,
    /// <summary>One list and family per job type, named with the job type's prefix.</summary>
    PerJobType,
    /// <summary>The job's weapon: a weapon-kind list or its one weapon list.</summary>
    Weapon,
    /// <summary>The job's shield-type secondary (analyser A only).</summary>
    Secondary,
}

/// <summary>
/// One entry of the part dropdown (<c>AnalyserPartCode</c>). For <see cref="PartSource.PerJobType"/>
/// the list and family hold the part of the name after the job-type prefix ("HatList", "Hat").
/// </summary>
internal sealed record AnalyserPart(int Code, PartSource Source, string? List, string? Family, bool Flame)
{
    private static readonly string[] JobTypePrefixes = ["Warrior", "Magician", "BowMan", "Thief", "Pirate"];

    /// <summary>The label list and family of this part for a <c>JobTypeIndex</c>; null for a job-dependent part or a job type outside 0-4.</summary>
    public ListFamily? For(int jobTypeIndex) => Source switch
    {
        PartSource.Single => new ListFamily(List!, Family!),
        PartSource.PerJobType when jobTypeIndex is >= 0 and < 5 =>
            new ListFamily(JobTypePrefixes[jobTypeIndex] + List, "Get" + JobTypePrefixes[jobTypeIndex] + Family),
        _ => null,
    };
}

/// <summary>The parts of analysers A and B in <c>AnalyserPartCode</c> order; they differ only in part 16.</summary>
internal static class AnalyserParts
{
    public const int Ring = 1;
    public const int Weapon = 3;
    public const int Shoulder = 13;
    public const int Gloves = 14;
    public const int Sixteen = 16;
    public const int Katara = 17;

    private static AnalyserPart One(int code, string list, string family, bool flame = true) => new(code, PartSource.Single, list, family, flame);

    private static AnalyserPart PerJobType(int code, string list, string family, bool flame = true) => new(code, PartSource.PerJobType, list, family, flame);

    private static readonly AnalyserPart[] Common =
    [
        One(1, "RingList", "GetRing", flame: false),
        One(2, "PendantList", "GetPendant"),
        new(3, PartSource.Weapon, null, null, true),
        One(4, "BeltList", "GetBelt"),
        PerJobType(5, "HatList", "Hat"),
        One(6, "FaceList", "GetFace"),
        One(7, "EyeList", "GetEye"),
        PerJobType(8, "SuitList", "Suit"),
        PerJobType(9, "TopList", "Top"),
        PerJobType(10, "BottomList", "Buttom"),
        PerJobType(11, "ShoeList", "Shoe"),
        One(12, "EarList", "GetEar"),
        PerJobType(13, "ShoulderList", "Shoulder", flame: false),
        PerJobType(14, "GlovesList", "Gloves"),
        PerJobType(15, "CapeList", "Cape"),
    ];

    /// <summary>Analyser A: part 16 is the job's shield-type secondary.</summary>
    public static readonly AnalyserPart[] A = [.. Common, new(Sixteen, PartSource.Secondary, null, null, true)];

    /// <summary>Analyser B: part 16 is the heart.</summary>
    public static readonly AnalyserPart[] B = [.. Common, One(Sixteen, "HeartList", "GetHeart")];

    /// <summary>Analyser A's part captions (ours), in code order 1-16.</summary>
    public static readonly string[] CaptionsA =
        ["戒指", "墜飾", "武器", "腰帶", "帽子", "臉飾", "眼飾", "套服", "上衣", "褲子", "鞋子", "耳飾", "肩飾", "手套", "披風", "輔助武器"];

    /// <summary>Analyser B's part labels, in code order 1-16.</summary>
    public static readonly string[] CaptionsB =
        ["戒指", "墜飾", "武器", "腰帶", "帽子", "臉飾", "眼飾", "套服", "上衣", "褲子", "鞋子", "耳飾", "肩飾", "手套", "披風", "心臟"];

    /// <summary>The part of a code in a table, or null outside 1-16.</summary>
    public static AnalyserPart? Find(AnalyserPart[] parts, int code) => code >= 1 && code <= parts.Length ? parts[code - 1] : null;
}
