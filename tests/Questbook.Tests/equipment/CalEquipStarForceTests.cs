/*
 * Checks what star enhancement adds to an item's Star fields. The rows of Cases combine small
 * builders (Hat, Weapon, WithDef, Universal and others) into an item, and StarGains runs
 * CalEquip.CalStarEnhance on it and compares the StarLayer with the expected nine numbers.
 * Separate tests cover the working value left in FinalDef, the adding onto a layer that already
 * holds something, and the level bands. CalStarEnhance changes the record it is given and adds to
 * what is there, so a record should go through it once per check.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class CalEquipStarForceTests
{
    /// <summary>
    /// The order matches the expected arrays in Cases, HP before MP and attack before magic attack;
    /// change both together.
    /// </summary>
    private static int[] StarLayer(EquipmentDetails e) =>
        [e.StarSTR, e.StarDEX, e.StarINT, e.StarLUK, e.StarMaxHP, e.StarMaxMP, e.StarPAtk, e.StarMAtk, e.StarDef];

    private static EquipmentDetails Hat(int level, int stars) => new() { Name = "帽子", Index = "110", Level = level, Star = stars };

    private static EquipmentDetails Weapon(int level, int stars) => new() { Name = "武器", Index = "1080801", Level = level, Star = stars };

    // Expected star layer: STR, DEX, INT, LUK, HP, MP, attack, magic attack, defence.
    public static TheoryData<string, Func<EquipmentDetails>, int, int[]> Cases => new()
    {
        { "hat, 3 stars, warrior", () => WithDef(Hat(150, 3), 100), 0, [6, 6, 0, 0, 15, 0, 0, 0, 15] },
        { "hat, 25 stars: 16-22 raise the stats whose total is not 0, attack whatever the base", () => WithStr(Hat(150, 25), 10), 0, [117, 117, 0, 0, 255, 0, 145, 145, 0] },
        { "hat, 30 stars: 26-30 add defence only", () => WithDef(WithStr(Hat(150, 30), 10), 100), 0, [117, 117, 0, 0, 255, 0, 145, 145, 302] },
        { "hat above level 200, 22 stars: 16-22 give defence only", () => WithDef(WithStr(Hat(201, 22), 10), 100), 0, [40, 40, 0, 0, 255, 0, 0, 0, 175] },
        { "hat, job type outside 0-4: no stats", () => WithDef(Hat(150, 3), 100), 5, [0, 0, 0, 0, 15, 0, 0, 0, 15] },
        { "universal hat, job type outside 0-4: all four stats", () => Universal(WithDef(Hat(150, 3), 100)), 5, [6, 6, 6, 6, 15, 0, 0, 0, 15] },
        { "star 16 reads base + float + scroll + stars 1-15", () => Snapshot(), 0, [51, 51, 11, 11, 255, 0, 9, 9, 0] },
        { "universal hat whose STR total is 0 at star 16", () => Universal(WithStr(Hat(150, 16), -40)), 0, [40, 51, 51, 51, 255, 0, 9, 9, 0] },
        { "thief ring: all four stats", () => new EquipmentDetails { Index = "101", Level = 100, Star = 2 }, 3, [4, 4, 4, 4, 10, 0, 0, 0, 0] },
        { "ring for job type 5: all four stats", () => new EquipmentDetails { Index = "1012504", Level = 150, Star = 2 }, 5, [4, 4, 4, 4, 10, 0, 0, 0, 0] },
        { "face accessory: no HP", () => new EquipmentDetails { Index = "1112101", Level = 140, Star = 2 }, 0, [4, 4, 4, 4, 0, 0, 0, 0, 0] },
        { "gloves test the totals as they stand", () => new EquipmentDetails { Index = "119", Level = 150, Star = 15, FinalMAtk = 3 }, 1, [0, 0, 40, 40, 0, 0, 0, 7, 0] },
        { "weapon, attack 100, 15 stars", () => WithAttack(Weapon(150, 15), 100, 0), 0, [40, 40, 0, 0, 255, 255, 45, 0, 0] },
        { "weapon, attack 150, 5 stars", () => WithAttack(Weapon(150, 5), 150, 0), 0, [10, 10, 0, 0, 35, 35, 20, 0, 0] },
        { "weapon without magic attack gains none at 16-25", () => WithAttack(Weapon(150, 17), 100, 0), 0, [62, 62, 0, 0, 255, 255, 62, 0, 0] },
        { "magician weapon: stars 1-15 raise magic attack", () => WithAttack(Weapon(150, 3), 80, 100), 1, [0, 0, 6, 6, 15, 15, 0, 9, 0] },
        { "weapon, job type outside 0-4: HP and MP only", () => WithAttack(Weapon(150, 3), 100, 0), 5, [0, 0, 0, 0, 15, 15, 0, 0, 0] },
        { "weapon whose attack plus float is negative rounds down", () => NegativeWeapon(), 0, [4, 4, 0, 0, 10, 10, 0, 0, 0] },
        { "weapon attack -120 rounds down", () => WithAttack(Weapon(150, 1), -120, 0), 0, [2, 2, 0, 0, 5, 5, -2, 0, 0] },
        { "negative defence rounds down", () => WithDef(Hat(150, 1), -30), 0, [2, 2, 0, 0, 5, 0, 0, 0, -2] },
        { "emblem gains nothing", () => WithDef(new EquipmentDetails { Index = "120", Level = 140, Star = 10 }, 100), 0, [0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "heart gains nothing", () => new EquipmentDetails { Index = "125", Level = 150, Star = 10, PAtk = 10 }, 0, [0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "no item code gains nothing", () => WithDef(new EquipmentDetails { Level = 150, Star = 10 }, 100), 0, [0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "no stars gains nothing", () => WithDef(Hat(150, 0), 100), 0, [0, 0, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void StarGains(string name, Func<EquipmentDetails> item, int jobType, int[] expected)
    {
        var equip = item();
        CalEquip.CalStarEnhance(equip, jobType);
        // The row's name and the actual layer go into the message, since the comparison itself
        // only says that something differs.
        Assert.True(expected.SequenceEqual(StarLayer(equip)), $"{name}: [{string.Join(", ", StarLayer(equip))}]");
    }

    [Fact]
    public void DefenceWorkingValueHoldsTheSumBeforeTheLastStar()
    {
        // With base defence 100, the expected star gain for 3 stars is 15, that is 5 per star.
        var hat = WithDef(Hat(150, 3), 100);
        CalEquip.CalStarEnhance(hat, 0);
        // The first two stars bring 100 to 110, and the third adds its 5 to the star layer without
        // being written back here. A reader of FinalDef therefore must not take it for the
        // finished total of 115.
        Assert.Equal(110, hat.FinalDef);
    }

    [Fact]
    public void StarsAddToWhatTheLayerHolds()
    {
        var hat = WithDef(Hat(150, 3), 100);
        // Three stars give this hat 6 STR, as the first row of Cases shows. A layer preset to 100
        // must end at 106; a result of 6 would mean that the calculation overwrote the layer.
        hat.StarSTR = 100;
        CalEquip.CalStarEnhance(hat, 0);
        Assert.Equal(106, hat.StarSTR);
    }

    // Levels of one band give the same gains; neighbouring bands differ. Level 201 has no band.
    [Theory]
    [InlineData(100, 137, true)]
    [InlineData(137, 138, false)]
    [InlineData(138, 149, true)]
    [InlineData(149, 150, false)]
    [InlineData(150, 159, true)]
    [InlineData(159, 160, false)]
    [InlineData(160, 199, true)]
    [InlineData(199, 200, false)]
    [InlineData(200, 201, false)]
    [InlineData(201, 250, true)]
    public void StarForceTiersFollowTheLevelBands(int level, int otherLevel, bool same)
    {
        // Both item kinds must agree with the flag, so a limit that moved for hats alone or for
        // weapons alone is noticed. At 25 stars the gains of the later stars count too; the base
        // STR and attack give them something to work on.
        foreach (var make in new Func<int, EquipmentDetails>[]
                 {
                     l => WithStr(Hat(l, 25), 10),
                     l => WithAttack(Weapon(l, 25), 100, 0),
                 })
        {
            // Each level gets its own record, because a second run on the same one would add to
            // the first run's stars.
            var one = make(level);
            var other = make(otherLevel);
            CalEquip.CalStarEnhance(one, 0);
            CalEquip.CalStarEnhance(other, 0);
            Assert.Equal(same, StarLayer(one).SequenceEqual(StarLayer(other)));
        }
    }

    /// <summary>
    /// Like the other With helpers and Universal, this changes the record passed in and returns
    /// that same one, so calls can be nested; the order of nesting makes no difference, as each
    /// sets different fields.
    /// </summary>
    private static EquipmentDetails WithDef(EquipmentDetails e, int def)
    {
        e.Def = def;
        return e;
    }

    private static EquipmentDetails WithStr(EquipmentDetails e, int str)
    {
        e.STR = str;
        return e;
    }

    private static EquipmentDetails WithAttack(EquipmentDetails e, int attack, int magicAttack)
    {
        e.PAtk = attack;
        e.MAtk = magicAttack;
        return e;
    }

    private static EquipmentDetails Universal(EquipmentDetails e)
    {
        e.Universal = true;
        return e;
    }

    /// <summary>
    /// Gives INT only a float value and LUK only a scroll value, with no base stats. Expected are
    /// 51 STR and DEX, 40 from stars 1-15 plus 11 from star 16, and 11 INT and LUK from star 16
    /// alone. Dropping float or scroll from the total would leave INT or LUK at 0.
    /// </summary>
    private static EquipmentDetails Snapshot()
    {
        var hat = Hat(150, 16);
        hat.FloatINT = 1;
        hat.ScrollLUK = 2;
        return hat;
    }

    // Base 5 with float -10: each of the first two stars adds ⌊-5 / 50⌋ + 1 = 0, not 1.
    private static EquipmentDetails NegativeWeapon()
    {
        var weapon = WithAttack(Weapon(150, 2), 5, 0);
        // Integer division in C# cuts toward zero, so -5 / 50 would be 0 and each star would add
        // 1; the expected attack gain of 0 holds only when the quotient is rounded down.
        weapon.FloatPAtk = -10;
        return weapon;
    }
}
