using Questbook.Equipment;

namespace Questbook.Editor;

/// <summary>
/// The slots of a character's equipment window (1-28): the slot page's title and the buttons of
/// the new-set page and of the set page that open each. Slots 25-28 have no such buttons.
/// </summary>
public static class EquipSlots
{
    /// <summary>Code, slot page title, new-set page button, set page button, and the caption both buttons show (ours).</summary>
    public static readonly (int Code, string Title, string? NewSetButton, string? SetButton, string Caption)[] Table =
    [
        (1, "正在編輯: 戒指", "RingOne", "RingOneBtn", "戒指1"),
        (2, "正在編輯: 戒指", "RingTwo", "RingTwoBtn", "戒指2"),
        (3, "正在編輯: 戒指", "RingThree", "RingThreeBtn", "戒指3"),
        (4, "正在編輯: 戒指", "RingFour", "RingFourBtn", "戒指4"),
        (5, "正在編輯: 口袋", "Pocket", "PocketBtn", "口袋"),
        (6, "正在編輯: 墜飾", "PendantTwo", "PendantTwoBtn", "墜飾2"),
        (7, "正在編輯: 墜飾", "PendantOne", "PendantOneBtn", "墜飾1"),
        (8, "正在編輯: 武器", "Weapon", "WeaponBtn", "武器"),
        (9, "正在編輯: 腰帶", "Belt", "BeltBtn", "腰帶"),
        (10, "正在編輯: 帽子", "Hat", "HatBtn", "帽子"),
        (11, "正在編輯: 臉飾", "Face", "FaceBtn", "臉飾"),
        (12, "正在編輯: 眼飾", "Eye", "EyeBtn", "眼飾"),
        (13, "正在編輯: 套服", "Suit", "SuitBtn", "套服"),
        (14, "正在編輯: 上衣", "Top", "TopBtn", "上衣"),
        (15, "正在編輯: 褲子", "Bottom", "DownBtn", "褲子"),
        (16, "正在編輯: 鞋子", "Shoe", "ShoeBtn", "鞋子"),
        (17, "正在編輯: 耳飾", "Ear", "EarBtn", "耳飾"),
        (18, "正在編輯: 肩飾", "Shoulder", "ShoulderBtn", "肩飾"),
        (19, "正在編輯: 手套", "Gloves", "GlovesBtn", "手套"),
        (20, "正在編輯: 能源", "Emblem", "EmblemBtn", "能源"),
        (21, "正在編輯: 胸章", "Badge", "BadgeBtn", "胸章"),
        (22, "正在編輯: 勳章", "Medal", "MedalBtn", "勳章"),
        (23, "正在編輯: 副武", "SecondWeapon", "SubWeaponBtn", "副武"),
        (24, "正在編輯: 披風", "Cape", "CapeBtn", "披風"),
        (25, "正在編輯: 心臟", null, null, "心臟"),
        (26, "正在編輯: 圖騰", null, null, "圖騰"),
        (27, "正在編輯: 點裝", null, null, "點裝"),
        (28, "正在編輯: 寵物裝備", null, null, "寵物"),
    ];

    /// <summary>The slot page's title of a code 1-28; null for any other value.</summary>
    public static string? Title(int code) => code is >= 1 and <= 28 ? Table[code - 1].Title : null;

    /// <summary>The 24 slots that have buttons on the set pages, in code order.</summary>
    public static IEnumerable<(int Code, string NewSetButton, string SetButton, string Caption)> WithButtons =>
        Table.Where(s => s.NewSetButton is not null).Select(s => (s.Code, s.NewSetButton!, s.SetButton!, s.Caption));
}

/// <summary>One equipment set: 30 item entries and its description and totals. In memory only.</summary>
public sealed class EquipSet
{
    public const int EntryCount = 30;

    /// <summary>The items of the set (spelt as the records name it); blank records at construction.</summary>
    public EquipmentDetails[] EqpimentDetailList { get; } = Enumerable.Range(0, EntryCount).Select(_ => new EquipmentDetails()).ToArray();

    public string Describe { get; set; } = "";
    public int Star { get; set; }
    public int PAtk { get; set; }
    public int MAtk { get; set; }
    public int BossDamage { get; set; }
}
