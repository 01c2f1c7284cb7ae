/*
 * Pins how CalEquip rebuilds an item's star, scroll and final values in place from its base and
 * float stats, star count and scroll list. Each test fills a record, runs the recompute for job
 * type 0 and checks the layers as tuples; the last calls InitEquip alone. Scroll gains must exist
 * before star gains are worked out, and the finals sum base, float, scroll and star.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class CalEquipFullStateTests
{
    [Fact]
    public void RecomputesFromScratchOverStaleValuesAndReturnsTheSameRecord()
    {
        // Every Star, Scroll and Final value set here is stale on purpose: any that survived would
        // show up in the sums below.
        var hat = new EquipmentDetails
        {
            Name = "帽子", Index = "1100601", Level = 150, STR = 10, FloatSTR = 2, MaxHP = 50, Def = 100, Star = 3,
            StarSTR = 99, StarDef = 40, StarPAtk = 7, ScrollSTR = 50, ScrollMaxHP = 500, ScrollPAtk = 9, FinalPAtk = 77,
        };
        hat.ScrollList.Add(7);

        var result = CalEquip.CalEquipFullState(hat, 0);

        Assert.Same(hat, result);
        Assert.Equal((3, 30, 3, 0), (hat.ScrollSTR, hat.ScrollMaxHP, hat.ScrollDef, hat.ScrollPAtk));
        // Defence gains a twentieth of the running total, rounded down, at each star: 100, 105 and
        // 110 each give 5, so 15.
        Assert.Equal((6, 6, 15, 15, 0), (hat.StarSTR, hat.StarDEX, hat.StarMaxHP, hat.StarDef, hat.StarPAtk));
        // STR is 10 base + 2 float + 3 scroll + 6 star = 21; the stale attack of 77 is overwritten
        // with 0.
        Assert.Equal((21, 6, 95, 118, 0), (hat.FinalSTR, hat.FinalDEX, hat.FinalMaxHP, hat.FinalDef, hat.FinalPAtk));
    }

    [Fact]
    public void SecondRecomputationGivesTheSameLayers()
    {
        var weapon = new EquipmentDetails { Index = "1081601", Level = 200, PAtk = 150, FloatPAtk = 3, Star = 22 };
        weapon.ScrollList.AddRange([5, 5, 22, 113]);
        CalEquip.CalEquipFullState(weapon, 0);
        // The tuple copies the numbers, so the second run on the same record cannot change what it
        // is compared with.
        var first = (weapon.StarPAtk, weapon.ScrollPAtk, weapon.FinalPAtk, weapon.FinalSTR, weapon.FinalMaxHP);

        CalEquip.CalEquipFullState(weapon, 0);

        Assert.Equal(first, (weapon.StarPAtk, weapon.ScrollPAtk, weapon.FinalPAtk, weapon.FinalSTR, weapon.FinalMaxHP));
    }

    // The gloves' star attack tests the totals with scrolls, so scrolls come before stars.
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 26 }, 1, 2)]
    [InlineData(new[] { 28, 28 }, 1, 7)]
    public void GlovesStarAttackFollowsTheScrolledTotal(int[] scrolls, int starAttack, int finalAttack)
    {
        var gloves = new EquipmentDetails { Index = "1191104", Level = 160, Star = 5 };
        gloves.ScrollList.AddRange(scrolls);

        CalEquip.CalEquipFullState(gloves, 0);

        // With two 28s the scrolls give 3 + 3 and the star 1, hence 7; with no attack to build on,
        // the star gives 0.
        Assert.Equal((starAttack, 0, finalAttack), (gloves.StarPAtk, gloves.StarMAtk, gloves.FinalPAtk));
    }

    [Fact]
    public void WeaponStarsSeeBaseFloatAndScrollAttack()
    {
        // ⌊(100 + 5 + 12) / 50⌋ + 1 = 3 at the only star.
        var weapon = new EquipmentDetails { Index = "108", Level = 150, PAtk = 100, FloatPAtk = 5, Star = 1 };
        weapon.ScrollList.Add(3);

        CalEquip.CalEquipFullState(weapon, 0);

        Assert.Equal((12, 3, 120), (weapon.ScrollPAtk, weapon.StarPAtk, weapon.FinalPAtk));
    }

    [Fact]
    public void TotalsLeaveFlamesAndDisplayFieldsToThePages()
    {
        var weapon = new EquipmentDetails
        {
            Index = "108", Level = 150, STR = 10, MaxHP = 20, MaxMP = 10, PAtk = 100, Star = 3,
            FlameSTR = 5, FlamePAtk = 9, FinalBossDamage = 7, FinalAllstate = 6, FinalIgnore = 5, FinalTotalDamage = 4,
        };

        CalEquip.CalEquipFullState(weapon, 0);

        // The three stars add 3 attack each, so 109 is 100 + 9 from stars; counting FlamePAtk,
        // also 9, would give 118.
        Assert.Equal((16, 109, 35, 25), (weapon.FinalSTR, weapon.FinalPAtk, weapon.FinalMaxHP, weapon.FinalMaxMP));
        Assert.Equal((5, 9, 7, 6, 5, 4),
            (weapon.FlameSTR, weapon.FlamePAtk, weapon.FinalBossDamage, weapon.FinalAllstate, weapon.FinalIgnore, weapon.FinalTotalDamage));
    }

    [Fact]
    public void InitEquipClearsOnlyTheStarAndScrollLayers()
    {
        var e = new EquipmentDetails
        {
            StarSTR = 1, StarMaxMP = 2, StarDef = 3, ScrollSTR = 4, ScrollMAtk = 5, ScrollDef = 6,
            FloatSTR = 7, FlameSTR = 8, FinalSTR = 9,
        };

        CalEquip.InitEquip(e);

        Assert.Equal((0, 0, 0, 0, 0, 0), (e.StarSTR, e.StarMaxMP, e.StarDef, e.ScrollSTR, e.ScrollMAtk, e.ScrollDef));
        // Finals keep their old value here, so clearing the layers alone leaves them out of step
        // until the totals are recomputed.
        Assert.Equal((7, 8, 9), (e.FloatSTR, e.FlameSTR, e.FinalSTR));
    }
}
