/*
 * Pins individual catalogue presets by calling the static operations of EquipmentDetails directly.
 * One theory checks chosen fields of a preset against a compact text list, another checks in
 * exactly which fields two presets differ, and a third checks that positions without a preset give
 * a record equal to a new one. Each theory receives only strings and uses them to look up a
 * delegate in a static dictionary, so the text is a key and is not parsed as a call. The last two
 * share Differences, which compares records by reflection.
 */
using System.Globalization;
using System.Reflection;
using Questbook.Equipment;
using static Questbook.Equipment.EquipmentDetails;

namespace Questbook.Tests.Equipment;

/// <summary>
/// The presets that depart from their family's pattern, and the positions without a preset,
/// called through the family operations themselves.
/// </summary>
public class CatalogueIrregularTests
{
    // Each case: the call, and the fields it must hold as "Field=value" separated by ";"
    // (values are taken literally, so trailing blanks in a name count).
    private static readonly Dictionary<string, (Func<EquipmentDetails> Call, string Fields)> Cases = new()
    {
        // Accessories.
        ["GetRing(1)"] = (() => GetRing(1), "Name=希拉的憤怒;Level=100;Index=101;STR=15;MaxHP=150;MaxMP=150;PAtk=25;MAtk=0;TotalScroll=1;hasSet=false;hasFlame=false"),
        ["GetRing(3)"] = (() => GetRing(3), "Name=梅格耐斯的憤怒;PAtk=0;MAtk=25"),
        ["GetRing(7)"] = (() => GetRing(7), "Name=真˙降魔的十字旅團的戒指;Level=110;Def=65;TotalScroll=3;MaxHP=0"),
        ["GetRing(14)"] = (() => GetRing(14), "Name=巨大的恐怖;Level=200;Index=1012608;hasSet=true"),
        ["GetPocket(1)"] = (() => GetPocket(1), "Name=時間逆行;Level=0;Index=105;STR=20;LUK=20;PAtk=12;MAtk=12;TotalScroll=0;hasSet=false;hasFlame=true;hasScroll=false;hasStar=false"),
        ["GetPocket(3)"] = (() => GetPocket(3), "Name=查˙克羅斯;MaxHP=0;MaxMP=300;hasSet=false"),
        ["GetPocket(4)"] = (() => GetPocket(4), "Name=受詛咒的赤魔導書;Index=1052609;STR=20;DEX=10;INT=10;LUK=10"),
        ["GetPocket(7)"] = (() => GetPocket(7), "Name=受詛咒的黃魔導書;Index=1052609;STR=10;DEX=10;INT=10;LUK=20"),
        ["GetPendant(1)"] = (() => GetPendant(1), "Name=混沌闇黑龍王的項鍊;HPPercent=10;MPPercent=10;Def=140"),
        ["GetPendant(4)"] = (() => GetPendant(4), "Name=死神的項鍊;Level=144;Index=106;TotalScroll=11;hasSet=false"),
        ["GetPendant(7)"] = (() => GetPendant(7), "Name=苦痛的根源;HPPercent=5;MPPercent=0"),
        ["GetBelt(1)"] = (() => GetBelt(1), "Name=初級培羅德烙印腰帶;PAtk=0;MAtk=0;TotalScroll=3"),
        ["GetFace(2)"] = (() => GetFace(2), "Name=波賽頓紋身;Index=111;MaxHP=120;PAtk=0;Def=38;hasSet=false"),
        ["GetEye(2)"] = (() => GetEye(2), "Name=波賽頓眼鏡;Index=112;MaxMP=240;hasSet=false"),
        ["GetEar(1)"] = (() => GetEar(1), "Name=被遺忘的神話耳環;Index=117;STR=50;PAtk=100;MAtk=100;Def=0;hasSet=false"),
        ["GetEar(5)"] = (() => GetEar(5), "Name=紫翼耳環;Level=135;Index=11799;ItemSlotCode=17;Universal=true;hasSet=true"),
        ["GetEar(8)"] = (() => GetEar(8), "Name=神秘耳環;Index=1172702"),

        // Weapons.
        ["GetHeroWeapon(2, 3)"] = (() => GetHeroWeapon(2, 3), "Name=琉德的劍;Level=150;Index=108;STR=45;DEX=35;PAtk=165;BossDamage=10;Ignore=10;TotalScroll=6;hasSet=false"),
        ["GetHeroWeapon(2, 4)"] = (() => GetHeroWeapon(2, 4), "Name=航海師重劍;Level=160;Index=1081107;STR=60;PAtk=205"),
        ["GetHeroWeapon(2, 5)"] = (() => GetHeroWeapon(2, 5), "Name=神秘冥界幽靈雙手劍;Level=200;Index=1081607;STR=100;DEX=100;Ignore=20"),
        ["GetKaiserWeapon(5)"] = (() => GetKaiserWeapon(5), "Name=神秘冥界幽靈雙手劍;Index=1081607"),
        ["GetBowMasterWeapon(3)"] = (() => GetBowMasterWeapon(3), "Name=航海師混合弓;Level=160;Index=1081307;STR=60;DEX=60;BossDamage=30;Ignore=10;TotalScroll=8"),
        ["GetBowMasterWeapon(1)"] = (() => GetBowMasterWeapon(1), "Name=烏特卡勒德之弓;Level=140;Index=1080306;STR=0;DEX=0;BossDamage=0;Ignore=0;TotalScroll=8"),
        ["GetDemonAvengerWeapon(2)"] = (() => GetDemonAvengerWeapon(2), "STR=40;MaxHP=2000;DEX=0"),
        ["GetDemonAvengerWeapon(4)"] = (() => GetDemonAvengerWeapon(4), "Name=神秘冥界幽靈魔劍;STR=100;MaxHP=2500;DEX=0"),
        ["GetCorsairWeapon(2)"] = (() => GetCorsairWeapon(2), "STR=40;DEX=40;LUK=0;Index=1081004"),
        ["GetCorsairWeapon(3)"] = (() => GetCorsairWeapon(3), "STR=0;DEX=60;LUK=60;Index=1081507"),
        ["GetCannonShooterWeapon(1)"] = (() => GetCannonShooterWeapon(1), "Def=140;Index=1080506"),
        ["GetCannonShooterWeapon(2)"] = (() => GetCannonShooterWeapon(2), "Def=121;STR=40;DEX=40"),
        ["GetCannonShooterWeapon(4)"] = (() => GetCannonShooterWeapon(4), "Def=200;DEX=100;LUK=100;STR=0;PAtk=302;Index=1082007"),
        ["GetNightLordWeapon(1)"] = (() => GetNightLordWeapon(1), "Name=烏特卡勒德鬥拳;LUK=10;DEX=0;PAtk=62;Index=1080406"),
        ["GetMagicainWeapon(1, 4)"] = (() => GetMagicainWeapon(1, 4), "Name=神秘冥界幽靈長杖;PAtk=218;MAtk=353;INT=100;LUK=100;Index=1081707"),
        ["GetKannaWeapon(1)"] = (() => GetKannaWeapon(1), "PAtk=93;MAtk=115"),
        ["GetXenonWeapon(2)"] = (() => GetXenonWeapon(2), "STR=40;DEX=40;LUK=0;Index=1080904"),
        ["GetCadenaWeapon(4)"] = (() => GetCadenaWeapon(4), "INT=100;LUK=100;DEX=0;MAtk=0;Index=1081907"),
        ["GetKinesisWeapon(4)"] = (() => GetKinesisWeapon(4), "Name=神秘冥界幽靈ESP限制者"),
        ["GetZeroWeapon(1, 2)"] = (() => GetZeroWeapon(1, 2), "Name=琉-8型;Level=180;Index=1081107;STR=60;PAtk=203;Def=0;Ignore=10"),
        ["GetZeroWeapon(2, 1)"] = (() => GetZeroWeapon(2, 1), "Name=璃-7型;Level=170;Index=108;Def=150;BossDamage=30;Ignore=0;hasSet=false"),
        ["GetZeroWeapon(2, 3)"] = (() => GetZeroWeapon(2, 3), "Name=璃-9型;Level=200;Index=1081607;Def=200;Ignore=20"),

        // Armour.
        ["GetWarriorHat(1)"] = (() => GetWarriorHat(1), "Name=佩沙里洛戰鬥頭盔;Index=1100101;STR=16;DEX=10;MaxHP=150;MaxMP=150;PAtk=0;Def=225;TotalScroll=9"),
        ["GetMagicianHat(2)"] = (() => GetMagicianHat(2), "Name=高貴的敦威治帽;Index=1100701;INT=40;LUK=40;MaxMP=360;MAtk=2;Def=180;Ignore=10"),
        ["GetWarriorHat(5)"] = (() => GetWarriorHat(5), "Name=水瓶座冠;Level=150;Index=110;STR=1;LUK=1;PAtk=1;MAtk=1;TotalScroll=22;Universal=true;hasSet=false"),
        ["GetMagicianHat(4)"] = (() => GetMagicianHat(4), "MAtk=7;PAtk=0;INT=65;STR=0"),
        ["GetBowManHat(4)"] = (() => GetBowManHat(4), "PAtk=7;MAtk=0;STR=65;DEX=65"),
        ["GetThiefSuit(3)"] = (() => GetThiefSuit(3), "Name=滅龍騎士盔甲;Level=170;Index=113;STR=100;DEX=100;INT=100;LUK=100;PAtk=200;MAtk=200;Def=500;BossDamage=30;Ignore=30;HPPercent=20;MPPercent=20;Universal=true;hasSet=false"),
        ["GetMagicianSuit(1)"] = (() => GetMagicianSuit(1), "MaxMP=60;INT=20;LUK=20;MAtk=1;Def=150"),
        ["GetWarriorSuit(1)"] = (() => GetWarriorSuit(1), "MaxMP=0;STR=20;DEX=20"),
        ["GetThiefTop(1)"] = (() => GetThiefTop(1), "Name=鷹眼暗殺者T恤;Index=1140902;DEX=30;LUK=30;PAtk=2;Def=135;Ignore=5"),
        ["GetPirateButtom(1)"] = (() => GetPirateButtom(1), "Name=黃蜘蛛漫遊者褲;Index=1151003"),
        ["GetMagicianShoulder(3)"] = (() => GetMagicianShoulder(3), "STR=14;DEX=14;INT=14;LUK=14;PAtk=10;MAtk=10;TotalScroll=1;hasFlame=false;Index=1181206"),
        ["GetPirateShoulder(2)"] = (() => GetPirateShoulder(2), "Name=紫翼護肩;Index=11899;MaxHP=400;Universal=true;hasSet=true;hasFlame=false"),
        ["GetPirateGloves(1)"] = (() => GetPirateGloves(1), "MaxHP=220;STR=11;DEX=11"),
        ["GetMagicianGloves(2)"] = (() => GetMagicianGloves(2), "Ignore=10"),
        ["GetWarriorGloves(2)"] = (() => GetWarriorGloves(2), "Ignore=0"),
        ["GetBowManShoe(1)"] = (() => GetBowManShoe(1), "STR=9;DEX=10"),
        ["GetWarriorShoe(1)"] = (() => GetWarriorShoe(1), "STR=15;DEX=9;Def=120"),

        // Emblems and badges.
        ["GetXenonEmblem(1)"] = (() => GetXenonEmblem(1), "Name=混合之心;STR=0;DEX=0;INT=0;LUK=0;MaxHP=300;MaxMP=100;Def=300"),
        ["GetKaiserEmblem(1)"] = (() => GetKaiserEmblem(1), "STR=10;DEX=10;INT=0;LUK=0"),
        ["GetAngelicBusterEmblem(1)"] = (() => GetAngelicBusterEmblem(1), "Name=天使M勳章;MaxHP=400;MaxMP=0"),
        ["GetAdventureEmblem(4)"] = (() => GetAdventureEmblem(4), "Name=真．楓心能源"),
        ["GetAdventureEmblem(6)"] = (() => GetAdventureEmblem(6), "Level=140"),
        ["GetAdventureEmblem(7)"] = (() => GetAdventureEmblem(7), "Level=100"),
        ["GetAdventureEmblem(8)"] = (() => GetAdventureEmblem(8), "Level=100;STR=20"),
        ["GetBadge(1)"] = (() => GetBadge(1), "Index=1212118;hasSet=true"),
        ["GetBadge(4)"] = (() => GetBadge(4), "Index=1212606;hasSet=true;Level=200"),
        ["GetBadge(5)"] = (() => GetBadge(5), "Name=VIP休菲凱曼的黃金胸章道具;Universal=true;TotalScroll=1;hasStar=true;hasScroll=true;hasPotential=true;hasFlame=false;hasSet=false"),
        ["GetBadge(6)"] = (() => GetBadge(6), "Universal=false;TotalScroll=0;hasStar=false"),
        ["GetBadge(7)"] = (() => GetBadge(7), "Name=七日的胸章;Index=1212802;Ignore=10;hasSet=true"),
        ["GetBadge(9)"] = (() => GetBadge(9), "Def=125"),

        // Secondary weapons.
        ["GetMarksManSubWeapon(4)"] = (() => GetMarksManSubWeapon(4), "Name=妖蝶姬之花戒;Level=140;STR=14;DEX=14;PAtk=9"),
        ["GetHeroSubWeapon(3)"] = (() => GetHeroSubWeapon(3), "Name=楓之秘寶獎牌;Level=110;STR=9;PAtk=6"),
        ["GetFirePosionArchMageSubWeapon(3)"] = (() => GetFirePosionArchMageSubWeapon(3), "Name=赤綠之書<楓之祕寶>;INT=9;LUK=9;MAtk=6;PAtk=0"),
        ["GetEvanSubWeapon(4)"] = (() => GetEvanSubWeapon(4), "INT=14;LUK=14;PAtk=9;MAtk=0"),
        ["GetCygnusKnightSubWeapon(3)"] = (() => GetCygnusKnightSubWeapon(3), "STR=9;DEX=9;INT=9;LUK=9;PAtk=6;MAtk=6"),
        ["GetHoyoungSubWeapon(1)"] = (() => GetHoyoungSubWeapon(1), "PAtk=3;MAtk=0;DEX=10;LUK=10"),
        ["GetHoyoungSubWeapon(2)"] = (() => GetHoyoungSubWeapon(2), "Level=140;PAtk=0;MAtk=9"),
        ["GetMoXuanSubWeapon(2)"] = (() => GetMoXuanSubWeapon(2), "STR=14;DEX=14;PAtk=0;MAtk=9"),
        ["GetBlasterSubWeapon(4)"] = (() => GetBlasterSubWeapon(4), "STR=15;DEX=15;PAtk=10"),
        ["GetWildHunterSubWeapon(4)"] = (() => GetWildHunterSubWeapon(4), "STR=14;DEX=14;PAtk=9"),
        ["GetBeastTamerSubWeapon(3)"] = (() => GetBeastTamerSubWeapon(3), "Level=110;INT=17;LUK=17;MAtk=9;PAtk=0"),
        ["GetBeastTamerSubWeapon(4)"] = (() => GetBeastTamerSubWeapon(4), "Level=140;STR=17;DEX=17;PAtk=9;INT=0"),
        ["GetCadenaSubWeapon(1)"] = (() => GetCadenaSubWeapon(1), "Name=發信器 type:A  ;Level=100;DEX=10;LUK=10;PAtk=3"),
        ["GetCadenaSubWeapon(2)"] = (() => GetCadenaSubWeapon(2), "Name=進化發信器 type:A;Level=100;PAtk=5"),
        ["GetMechanicSubWeapon(3)"] = (() => GetMechanicSubWeapon(3), "STR=14;DEX=14;PAtk=0;MAtk=0"),
        ["GetKaiserSubWeapon(1)"] = (() => GetKaiserSubWeapon(1), "STR=10;LUK=10;Def=30;PAtk=0"),
        ["GetKaiserSubWeapon(3)"] = (() => GetKaiserSubWeapon(3), "STR=14;INT=14;Def=52"),
        ["GetXenonSubWeapon(3)"] = (() => GetXenonSubWeapon(3), "STR=4;LUK=4;MaxHP=600;MaxMP=600;Def=550"),
        ["GetHayatoSubWeapon(2)"] = (() => GetHayatoSubWeapon(2), "STR=3;DEX=0;PAtk=2"),
        ["GetDemonSlayerSubWeapon(3)"] = (() => GetDemonSlayerSubWeapon(3), "DF=173;MaxHP=968;STR=17;DEX=17;Def=140"),
        ["GetDemonAvengerSubWeapon(3)"] = (() => GetDemonAvengerSubWeapon(3), "DF=0;MaxHP=1168;STR=17;DEX=0"),
        ["GetDemonAvengerSubWeapon(2)"] = (() => GetDemonAvengerSubWeapon(2), "Name=楓之秘寶力量之盾;MaxMP=100;DF=0"),
        ["GetMihileSubWeapon(2)"] = (() => GetMihileSubWeapon(2), "Name=進化定義的靈魂盾牌;PAtk=2;MaxMP=110"),
        ["GetAngelicBusterSubWeapon(4)"] = (() => GetAngelicBusterSubWeapon(4), "INT=14;MaxHP=1382;Def=475"),
        ["GetHeroSubWeapon(1)"] = (() => GetHeroSubWeapon(1), "Index=123;hasStar=false;hasScroll=false;hasPotential=true;hasSet=false;TotalScroll=0"),
        ["GetKataraSubWeapon(1)"] = (() => GetKataraSubWeapon(1), "Index=123;PAtk=63;TotalScroll=8;hasStar=true;hasScroll=true;hasFlame=false"),
        ["GetKataraSubWeapon(2)"] = (() => GetKataraSubWeapon(2), "Name=夫尼爾瞬稜雙刀;LUK=30;TotalScroll=7"),
        ["GetWarriorSubWeapon2(1)"] = (() => GetWarriorSubWeapon2(1), "Name=惡魔戰士盾;Index=126;STR=10;DEX=10;Def=118;TotalScroll=7;hasStar=true;hasFlame=false;hasSet=false"),
        ["GetMagicianSubWeapon2(1)"] = (() => GetMagicianSubWeapon2(1), "INT=10;LUK=0;Def=71"),
        ["GetThiefSubWeapon2(1)"] = (() => GetThiefSubWeapon2(1), "LUK=10;DEX=0;Def=99"),
        ["GetDualBladeSubWeapon2(1)"] = (() => GetDualBladeSubWeapon2(1), "Name=波賽頓雙刀;Index=127;ItemSlotCode=27;BossDamage=30;Ignore=10;MaxHP=500"),

        // Capes and hearts.
        ["GetWarriorCape(1)"] = (() => GetWarriorCape(1), "Index=1240105;STR=4;INT=4;PAtk=0;Def=150;TotalScroll=7"),
        ["GetMagicianCape(4)"] = (() => GetMagicianCape(4), "Name=神秘冥界幽靈魔法斗篷;Level=200;Index=1241705;LUK=35;PAtk=6;MAtk=6;Def=450;hasSet=true"),
        ["GetPirateCape(3)"] = (() => GetPirateCape(3), "Index=1242005"),
        ["GetHeart(3)"] = (() => GetHeart(3), "Name=鋰愛心;STR=3;INT=3;MaxHP=50;MaxMP=0;Def=0;TotalScroll=7"),
        ["GetHeart(7)"] = (() => GetHeart(7), "Name=M-DAY機器心臟;Level=160;Index=125;TotalScroll=11;hasSet=false;hasFlame=false;hasStar=true"),
    };

    /// <summary>
    /// Hands out only the keys, because strings can be shown in a test's name while delegates
    /// cannot be displayed usefully. The table is filled through the indexer, so a repeated key
    /// replaces the earlier entry without an error and leaves one row; keep keys unique when adding
    /// cases.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// A row covers just the fields it lists; a wrong value in another field of the same preset
    /// goes unnoticed here. Add a field to the row's text when it has to be guarded.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void IrregularPresetHoldsItsValues(string call)
    {
        // The key and the call inside the delegate are written separately, and nothing compares
        // them. When a row is copied, both need changing, or the test reports one call while
        // running another.
        var (get, fields) = Cases[call];
        // The preset is built here and not while the table is filled, so an operation that throws
        // fails its own row instead of breaking the static initialiser of the whole class.
        var item = get();
        // A semicolon always ends a field, so a value cannot contain one. TrimStart drops blanks
        // only in front of the field name; a full Trim would shorten the name of
        // GetCadenaSubWeapon(1), which must end in two blanks. A semicolon at the end of the list
        // would produce an empty field, which has no equals sign and makes the slicing below
        // throw.
        foreach (var field in fields.Split(';').Select(f => f.TrimStart()))
        {
            // Only the first equals sign separates name from value, so a later one would stay part
            // of the value. For "MaxHP=150" the index is 5, giving the name "MaxHP" and the value
            // "150".
            var eq = field.IndexOf('=');
            var name = field[..eq];
            var expected = field[(eq + 1)..];
            // GetProperty matches public properties with exact case, so hasSet has to be written
            // with its small h. Without the throw, a misspelled name would end in a null reference
            // that does not say which field is meant.
            var property = typeof(EquipmentDetails).GetProperty(name) ?? throw new InvalidOperationException($"No field {name}.");
            // The text is converted to the property's own type first, because Equals on boxed
            // values needs equal types: "15" becomes the integer 15 and "false" the Boolean false,
            // while Name and Index stay text. ChangeType does not convert to nullable types, so a
            // property of such a type could not be listed this way. The invariant culture keeps
            // the outcome independent of the machine's settings.
            Assert.True(Equals(Convert.ChangeType(expected, property.PropertyType, CultureInfo.InvariantCulture), property.GetValue(item)),
                $"{call}: {name} is '{property.GetValue(item)}', expected '{expected}'");
        }
    }

    // Pairs that are the same item, or differ only in the named fields.
    public static TheoryData<string, string, string> Comparisons => new()
    {
        { "GetHeroWeapon(2, 3)", "GetPaladinWeapon(2, 3)", "" },
        { "GetHeroWeapon(2, 3)", "GetDawnWarriorWeapon(2, 3)", "" },
        { "GetHeroWeapon(2, 3)", "GetKaiserWeapon(3)", "" },
        { "GetDemonSlayerWeapon(2, 4)", "GetHeroWeapon(3, 4)", "" },
        { "GetDemonSlayerWeapon(1, 1)", "GetPaladinWeapon(3, 1)", "" },
        { "GetMihileWeapon(4)", "GetHeroWeapon(1, 4)", "" },
        { "GetAranWeapon(2)", "GetDarkKnightWeapon(2, 2)", "" },
        { "GetBattleMageWeapon(3)", "GetMagicainWeapon(1, 3)", "" },
        { "GetLaraWeapon(3)", "GetMagicainWeapon(2, 3)", "" },
        { "GetWarriorHat(5)", "GetMagicianHat(5)", "" },
        { "GetWarriorSuit(3)", "GetPirateSuit(3)", "" },
        { "GetBowManShoulder(1)", "GetThiefShoulder(1)", "" },
        { "GetHeroEmblem(2)", "GetMoXuanEmblem(2)", "" },
        { "GetCygnusKnightEmblem(8)", "GetZeroEmblem(8)", "" },
        { "GetDualBladeSubWeapon2(1)", "GetKataraSubWeapon(3)", "Index" },
        { "GetDualBladeSubWeapon2(3)", "GetKataraSubWeapon(5)", "Index" },
        { "GetHeart(1)", "GetHeart(2)", "Name TotalScroll" },
        { "GetPocket(4)", "GetPocket(5)", "Name STR DEX" },
        { "GetPocket(6)", "GetPocket(7)", "Name INT LUK" },
        { "GetLuminousSubWeapon(1)", "GetRing(0)", "Name Level Index hasSet hasFlame hasScroll hasStar" },
        { "GetWarriorTop(1)", "GetWarriorButtom(1)", "Name Index" },
    };

    /// <summary>
    /// Must hold an entry for each call text in the first two columns of Comparisons; a missing one
    /// ends in a KeyNotFoundException when the row runs. A call used by several rows, such as
    /// GetHeroWeapon(2, 3), needs one entry only. The values are delegates, so each row asks the
    /// catalogue anew.
    /// </summary>
    private static readonly Dictionary<string, Func<EquipmentDetails>> ComparedCalls = new()
    {
        ["GetHeroWeapon(2, 3)"] = () => GetHeroWeapon(2, 3),
        ["GetPaladinWeapon(2, 3)"] = () => GetPaladinWeapon(2, 3),
        ["GetDawnWarriorWeapon(2, 3)"] = () => GetDawnWarriorWeapon(2, 3),
        ["GetKaiserWeapon(3)"] = () => GetKaiserWeapon(3),
        ["GetDemonSlayerWeapon(2, 4)"] = () => GetDemonSlayerWeapon(2, 4),
        ["GetHeroWeapon(3, 4)"] = () => GetHeroWeapon(3, 4),
        ["GetDemonSlayerWeapon(1, 1)"] = () => GetDemonSlayerWeapon(1, 1),
        ["GetPaladinWeapon(3, 1)"] = () => GetPaladinWeapon(3, 1),
        ["GetMihileWeapon(4)"] = () => GetMihileWeapon(4),
        ["GetHeroWeapon(1, 4)"] = () => GetHeroWeapon(1, 4),
        ["GetAranWeapon(2)"] = () => GetAranWeapon(2),
        ["GetDarkKnightWeapon(2, 2)"] = () => GetDarkKnightWeapon(2, 2),
        ["GetBattleMageWeapon(3)"] = () => GetBattleMageWeapon(3),
        ["GetMagicainWeapon(1, 3)"] = () => GetMagicainWeapon(1, 3),
        ["GetLaraWeapon(3)"] = () => GetLaraWeapon(3),
        ["GetMagicainWeapon(2, 3)"] = () => GetMagicainWeapon(2, 3),
        ["GetWarriorHat(5)"] = () => GetWarriorHat(5),
        ["GetMagicianHat(5)"] = () => GetMagicianHat(5),
        ["GetWarriorSuit(3)"] = () => GetWarriorSuit(3),
        ["GetPirateSuit(3)"] = () => GetPirateSuit(3),
        ["GetBowManShoulder(1)"] = () => GetBowManShoulder(1),
        ["GetThiefShoulder(1)"] = () => GetThiefShoulder(1),
        ["GetHeroEmblem(2)"] = () => GetHeroEmblem(2),
        ["GetMoXuanEmblem(2)"] = () => GetMoXuanEmblem(2),
        ["GetCygnusKnightEmblem(8)"] = () => GetCygnusKnightEmblem(8),
        ["GetZeroEmblem(8)"] = () => GetZeroEmblem(8),
        ["GetDualBladeSubWeapon2(1)"] = () => GetDualBladeSubWeapon2(1),
        ["GetKataraSubWeapon(3)"] = () => GetKataraSubWeapon(3),
        ["GetDualBladeSubWeapon2(3)"] = () => GetDualBladeSubWeapon2(3),
        ["GetKataraSubWeapon(5)"] = () => GetKataraSubWeapon(5),
        ["GetHeart(1)"] = () => GetHeart(1),
        ["GetHeart(2)"] = () => GetHeart(2),
        ["GetPocket(4)"] = () => GetPocket(4),
        ["GetPocket(5)"] = () => GetPocket(5),
        ["GetPocket(6)"] = () => GetPocket(6),
        ["GetPocket(7)"] = () => GetPocket(7),
        ["GetLuminousSubWeapon(1)"] = () => GetLuminousSubWeapon(1),
        ["GetRing(0)"] = () => GetRing(0),
        ["GetWarriorTop(1)"] = () => GetWarriorTop(1),
        ["GetWarriorButtom(1)"] = () => GetWarriorButtom(1),
    };

    /// <summary>
    /// The third column is the full list of differences, not a selection. An empty text demands
    /// that the two records agree throughout, and a listed field that turns out equal fails the row
    /// just as an unlisted field that differs does. The row with GetRing(0) uses the empty record
    /// as its partner, which shows that GetLuminousSubWeapon(1) fills nothing beyond the fields
    /// named there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Comparisons))]
    public void RelatedPresetsDifferOnlyWhereExpected(string first, string second, string differing)
    {
        var a = ComparedCalls[first]();
        var b = ComparedCalls[second]();
        // EquipmentDetails can be changed after it is built, so two operations returning one
        // shared object would let a change to one item show up in the other. A shared object would
        // also make the comparison below trivially empty, and rows with an empty third column
        // would pass without proving anything.
        Assert.NotSame(a, b);
        // RemoveEmptyEntries turns "" into no names at all; without it the split would give one
        // empty name, and rows for identical items would fail. Both sides are sorted because
        // reflection promises no order of members: "Name INT LUK" is compared as INT, LUK, Name,
        // whatever order Differences found them in.
        Assert.Equal(differing.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), Differences(a, b).Order());
    }

    /// <summary>
    /// Has to remain a computed property. Static initialisers run in the order they are written,
    /// and OutOfRange comes after this member, so an initialiser here would read the dictionary
    /// while it is still null. The body runs only when the test data is requested, after the class
    /// has been initialised.
    /// </summary>
    public static TheoryData<string> EmptyCases => new(OutOfRange.Keys);

    /// <summary>
    /// Covers the different ways to miss a preset: zero and negative positions, the first position
    /// past the end (15 for rings, which end at 14), a gap inside a family (GetMagicianCape(3),
    /// although 4 exists), and families with no presets, such as GetKannaSubWeapon. For weapons
    /// with a kind it also tries kinds out of range, 0 and 5, and a fifth position for kind 1,
    /// which only kind 2 of GetHeroWeapon has.
    /// </summary>
    private static readonly Dictionary<string, Func<EquipmentDetails>> OutOfRange = new()
    {
        ["GetRing(0)"] = () => GetRing(0),
        ["GetRing(-1)"] = () => GetRing(-1),
        ["GetRing(15)"] = () => GetRing(15),
        ["GetPocket(8)"] = () => GetPocket(8),
        ["GetHeroWeapon(1, 5)"] = () => GetHeroWeapon(1, 5),
        ["GetHeroWeapon(0, 1)"] = () => GetHeroWeapon(0, 1),
        ["GetHeroWeapon(5, 1)"] = () => GetHeroWeapon(5, 1),
        ["GetKaiserWeapon(6)"] = () => GetKaiserWeapon(6),
        ["GetZeroWeapon(1, 4)"] = () => GetZeroWeapon(1, 4),
        ["GetDarkKnightWeapon(3, 1)"] = () => GetDarkKnightWeapon(3, 1),
        ["GetWarriorHat(6)"] = () => GetWarriorHat(6),
        ["GetWarriorTop(2)"] = () => GetWarriorTop(2),
        ["GetPirateButtom(0)"] = () => GetPirateButtom(0),
        ["GetKaiserEmblem(9)"] = () => GetKaiserEmblem(9),
        ["GetBadge(0)"] = () => GetBadge(0),
        ["GetBadge(11)"] = () => GetBadge(11),
        ["GetBadge(-1)"] = () => GetBadge(-1),
        ["GetKannaSubWeapon(1)"] = () => GetKannaSubWeapon(1),
        ["GetZeroSubWeapon(1)"] = () => GetZeroSubWeapon(1),
        ["GetWarriorSubWeapon2(2)"] = () => GetWarriorSubWeapon2(2),
        ["GetDualBladeSubWeapon2(4)"] = () => GetDualBladeSubWeapon2(4),
        ["GetPathFinderSubWeapon(3)"] = () => GetPathFinderSubWeapon(3),
        ["GetKataraSubWeapon(6)"] = () => GetKataraSubWeapon(6),
        ["GetMagicianCape(3)"] = () => GetMagicianCape(3),
        ["GetWarriorCape(4)"] = () => GetWarriorCape(4),
        ["GetHeart(8)"] = () => GetHeart(8),
        ["GetHeart(0)"] = () => GetHeart(0),
    };

    /// <summary>
    /// The contract tested is that a position without a preset returns a usable record: callers get
    /// neither null nor an exception, so they have to recognise the empty record themselves.
    /// </summary>
    [Theory]
    [MemberData(nameof(EmptyCases))]
    public void PositionWithoutAPresetYieldsTheEmptyRecord(string call)
    {
        var item = OutOfRange[call]();
        // The call text goes along as a label.
        CatalogueTests.AssertEmpty(item, call);
        // Compares with a newly built record, so the expectation follows the defaults of
        // EquipmentDetails even when a field is added or a default changes; no list of fields has
        // to be kept up here.
        Assert.Empty(Differences(item, new EquipmentDetails()));
    }

    /// <summary>The writable fields in which two records differ (the scroll list by content).</summary>
    private static IEnumerable<string> Differences(EquipmentDetails a, EquipmentDetails b)
    {
        // Properties without a setter are left out, since a value computed from other fields would
        // report the same difference a second time. New writable properties are picked up
        // automatically, which can make rows of Comparisons fail until the new name is added to
        // them.
        foreach (var p in typeof(EquipmentDetails).GetProperties().Where(p => p.CanWrite))
        {
            // The values come back as boxed objects, so they have to be compared with Equals; the
            // == operator would compare references and report equal numbers as different.
            var (x, y) = (p.GetValue(a), p.GetValue(b));
            // A List<int> compares by reference under Equals, so two new records with separate
            // empty lists would count as different. SequenceEqual compares the contents, including
            // their order: 1, 7 and 7, 1 differ. If only one side is null, the pattern does not
            // match and Equals reports the difference. A property with another collection type
            // would need its own branch here.
            var same = x is List<int> lx && y is List<int> ly ? lx.SequenceEqual(ly) : Equals(x, y);
            if (!same)
                yield return p.Name;
        }
        // GetProperties does not return plain public fields, so they need this second pass;
        // without it a difference in one would stay hidden. Values are compared with Equals alone,
        // so a list held in a field would be compared by reference.
        foreach (var f in typeof(EquipmentDetails).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!Equals(f.GetValue(a), f.GetValue(b)))
                yield return f.Name;
    }
}
