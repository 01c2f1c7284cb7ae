namespace Questbook.Equipment;

/// <summary>
/// Labels of the emblem lists, one per job group or job. Every list holds its own emblem first,
/// then the seven emblems that every emblem family keeps at positions 2 to 8.
/// </summary>
internal static class EmblemLabelData
{
    private static readonly string[] SharedEmblems =
    [
        "充溢的記憶徽章", "覺醒的記憶徽章", "真．楓心能源", "狂．楓心能源", "綠野仙蹤精通徽章", "綠野仙蹤大師徽章", "綠野仙蹤傳奇徽章",
    ];

    private static readonly (string Name, string OwnEmblem)[] OwnEmblems =
    [
        ("AdventureEmblemList", "黃金楓葉徽章"),
        ("CygnusKnightEmblemList", "黃金西格諾斯徽章"),
        ("HeroEmblemList", "黃金英雄徽章"),
        ("ResistanceEmblemList", "黃金末日反抗軍徽章"),
        ("DemonEmblemList", "黃金惡魔徽章"),
        ("XenonEmblemList", "混合之心"),
        ("KaiserEmblemList", "龍徽章"),
        ("AngelicBusterEmblemList", "天使M勳章"),
        ("CadenaEmblemList", "金古代徽章"),
        ("AdeleEmblemList", "黃金騎士徽章"),
        ("IlliumEmblemList", "金水晶徽章"),
        ("ArkEmblemList", "黃金深淵勇士徽章"),
        ("HayatoEmblemList", "黃金月牙戟徽章"),
        ("KannaEmblemList", "黃金花徽章"),
        ("ZeroEmblemList", "永恆時間徽章"),
        ("BeastTamerEmblemList", "黃金森林徽章"),
        ("KinesisEmblemList", "黃金凱內西斯徽章"),
        ("HoyoungEmblemList", "金色天地人徽章"),
    ];

    internal static readonly LabelListData[] Lists =
        OwnEmblems.Select(e => new LabelListData(e.Name, [e.OwnEmblem, .. SharedEmblems])).ToArray();
}
