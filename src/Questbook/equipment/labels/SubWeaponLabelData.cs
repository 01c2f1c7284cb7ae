/*
 * Supplies the option texts of the secondary-weapon dropdowns as two static arrays, which
 * ItemLabelEdition.BaseLists turns into ItemLabelList objects, the shields last. No entry gives
 * positions, so ItemLabelList numbers the labels from 1 and the order of the strings decides which
 * catalogue position an option loads. The split matters to IsShieldList, which looks for a name in
 * Shields only. An edition adds its lists to one dictionary by name, so a name used twice among
 * the lists it keeps, from either array or from other label data, makes its constructor throw
 * ArgumentException.
 */
namespace Questbook.Equipment;

/// <summary>
/// Labels of the secondary-weapon lists: one per job, and the job-type shields and katara that only analyser A offers.
/// </summary>
internal static class SubWeaponLabelData
{
    /// <summary>
    /// A new label belongs at the catalogue position of its record, since an inserted string shifts
    /// every later option by one. The number counts within one list alone: 波賽頓雙刀 is label 3 of
    /// KataraSubWeaponList and loads position 3 there, but it is label 1 of DualBladeSubWeaponList
    /// in Shields and loads position 1 of that list's family. List lengths differ, and an option
    /// past the end gives 0, as option 4 of the three-label LuminousSubWeaponList does.
    /// SlotEditorLabelData.Dropped refers to MoXuanSubWeaponList by name, so renaming it here alone
    /// would let it into the slot editor's edition.
    /// </summary>
    internal static readonly LabelListData[] Lists =
    [
        new("HeroSubWeaponList", ["普邱斯獎牌", "進化普邱斯獎牌", "楓之秘寶獎牌", "妖蝶姬之妖章"]),
        new("PaladinSubWeaponList", ["莊嚴念珠", "進化莊嚴念珠", "楓之秘寶念珠", "妖蝶姬之祈念珠"]),
        new("DarkKnightSubWeaponList", ["狂暴鎖鏈", "進化狂暴鎖鏈", "楓之谷寶物鎖鏈", "妖蝶姬之花鎖"]),
        new("FirePosionArchMageSubWeaponList", ["赤綠之書<終章>", "進化赤綠之書<終章>", "赤綠之書<楓之祕寶>", "妖蝶姬之炎惑書"]),
        new("LightingArchMageSubWeaponList", ["青銀之書<終章>", "進化青銀之書<終章>", "青銀之書<楓之祕寶>", "妖蝶姬之水豔書"]),
        new("BishopSubWeaponList", ["白金之書<終章>", "進化白金之書<終章>", "白金之書<楓之祕寶>", "妖蝶姬之金蠱書"]),
        new("BowMasterSubWeaponList", ["爆發羽毛", "進化爆發羽毛", "楓之秘寶羽毛", "妖蝶姬之魅翅"]),
        new("MarksManSubWeaponList", ["全發命中", "進化全發命中", "楓之秘寶一發必中", "妖蝶姬之花戒"]),
        new("PathFinderSubWeaponList", ["完美遺跡", "不滅的遺跡"]),
        new("NightLordSubWeaponList", ["破斜部", "進化破斜部", "楓之秘寶破斜部", "妖蝶姬之咒符"]),
        new("ShadowerSubWeaponList", ["激烈暗影", "進化激烈暗影", "楓之秘寶暗影", "妖蝶姬之紫鞘"]),
        // Label 2 writes 棱 where the record's name writes 稜.
        new("KataraSubWeaponList", ["烏特卡勒德之劍", "夫尼爾瞬棱雙刀", "波賽頓雙刀", "航海師雙刀", "神秘冥界幽靈之刃"]),
        new("BuccaneerSubWeaponList", ["盾牌防禦", "進化盾牌防禦", "楓之秘寶盾牌防禦", "妖蝶姬之骸手鐲"]),
        new("CorsairSubWeaponList", ["獵鷹眼", "進化高階獵鷹眼", "楓之秘寶獵鷹眼", "妖蝶姬之照準器"]),
        new("CannonShooterSubWeaponList", ["轟擊中心火", "進化轟擊中心火", "楓之秘寶中心火", "妖蝶姬之妖藥"]),
        new("MihileSubWeaponList", ["正義之靈魂盾牌", "進化定義的靈魂盾牌", "楓之秘寶靈魂盾牌", "名譽的靈魂盾牌"]),
        new("CygnusKnightSubWeaponList", ["耶雷弗的光輝", "進化耶雷弗的光輝", "楓之秘寶耶雷弗的光輝", "妖蝶姬之花寶石"]),
        new("AranSubWeaponList", ["天龍錘", "進化天龍錘", "楓之秘寶天龍錘", "濃姬的花無缺"]),
        new("EvanSubWeaponList", ["龍使者的遺產", "進化龍使者的遺產", "楓之秘寶的遺產", "妖蝶姬之龍神記"]),
        new("LuminousSubWeaponList", ["卡勒馬彈", "楓之秘寶子彈", "妖蝶姬之魂珠"]),
        new("MercedesSubWeaponList", ["無限的魔法箭", "楓之秘寶魔法箭", "妖蝶姬之咒式矢"]),
        new("PhantomSubWeaponList", ["新者卡牌", "楓之秘寶卡牌", "妖蝶姬之花牌"]),
        new("ShadeSubWeaponList", ["金色狐狸珠子", "楓之秘寶狐狸珠子", "不滅的狐狸珠子"]),
        new("DemonSlayerSubWeaponList", ["毀滅力量盾牌", "楓之秘寶力量之盾", "妖蝶姬之咒楯"]),
        new("DemonAvengerSubWeaponList", ["極限的力量之盾", "楓之秘寶力量之盾", "妖蝶姬之咒楯"]),
        new("BlasterSubWeaponList", ["爆發能力<3號>", "進化爆發能力<3號>", "楓之祕寶爆發能力", "妖蝶姬爆發能力"]),
        new("BattleMageSubWeaponList", ["極大球", "進化極大球", "楓之祕寶極大球", "妖蝶姬之咒玉"]),
        new("WildHunterSubWeaponList", ["狂野棒", "進化狂野棒", "楓之祕寶狂野棒", "妖蝶姬之鏃"]),
        new("XenonSubWeaponList", ["八核心操縱桿", "楓之祕寶操縱桿", "妖蝶姬之控制器"]),
        new("MechanicSubWeaponList", ["穿甲連發槍", "楓之祕寶連發槍", "妖蝶姬之魔彈"]),
        new("KaiserSubWeaponList", ["真理超新星的精華", "楓之祕寶精華", "妖蝶姬之龍精華"]),
        new("AngelicBusterSubWeaponList", ["綠色靈魂之環", "進化綠色靈魂之環", "楓之祕寶靈魂之環", "妖蝶姬之魂戒"]),
        // Label 1 ends in one blank; the record's name ends in two.
        new("CadenaSubWeaponList", ["發信器 type:A ", "進化發信器 type:A", "濃姬發信器"]),
        new("AdeleSubWeaponList", ["高貴手鐲", "不滅的手鐲"]),
        new("IlliumSubWeaponList", ["絕世魔法翅膀", "不滅之翼"]),
        new("ArkSubWeaponList", ["終極通行券", "紋櫻公主的通行證"]),
        new("HayatoSubWeaponList", ["青銅小太刀", "楓之祕寶之刀", "妖蝶姬之小太刀"]),
        // The Kanna and Zero families hold no record: each list's one empty option loads the empty record.
        new("KannaSubWeaponList", [""]),
        new("ZeroSubWeaponList", [""]),
        new("BeastTamerSubWeaponList", ["大自然的密語", "進化大自然的密語", "楓之祕寶的密語", "妖蝶姬之魔笛"]),
        new("KinesisSubWeaponList", ["西洋棋-女王", "西洋棋-王將"]),
        new("HoyoungSubWeaponList", ["月長石扇墜", "濃姬的扇墜"]),
        new("MoXuanSubWeaponList", ["極拳拳環", "濃姬拳環"]),
    ];

    // Shields of the warrior, magician and thief job types and the dual blade's katara.
    internal static readonly LabelListData[] Shields =
    [
        new("WarriorSubWeaponList", ["惡魔戰士盾"]),
        new("MagicianSubWeaponList", ["惡魔賢者盾"]),
        new("ThiefSubWeaponList", ["惡魔黑暗盾"]),
        new("DualBladeSubWeaponList", ["波賽頓雙刀", "航海師雙刀", "神秘冥界幽靈之刃"]),
    ];
}
