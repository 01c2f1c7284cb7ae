/*
 * Pins down the behaviour of EquipmentDetails itself, apart from the catalogue: the defaults of a
 * new record, what the copy constructor carries over, and how ItemSlotCode is read from Index.
 * Each test builds its own records, so they share no state and can run in any order. The catalogue
 * tests rely on the same defaults and the same slot parsing.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class EquipmentDetailsTests
{
    [Fact]
    public void NewRecordIsTheEmptyRecord()
    {
        var record = new EquipmentDetails();

        Assert.Equal("", record.Name);
        Assert.Equal(0, record.Level);
        Assert.Null(record.Index);
        Assert.Null(record.Remark);
        Assert.False(record.Universal);
        // The flags start on, so code that builds an item has to turn off the features it lacks.
        Assert.True(record.hasSet && record.hasFlame && record.hasScroll && record.hasPotential && record.hasStar);
        Assert.Empty(record.ScrollList);
        Assert.Equal(0, record.Star + record.TotalScroll + record.CurrentScroll + record.Golden + record.Platnium);
        Assert.Equal(EquipmentDetails.NoItemSlotCode, record.ItemSlotCode);
    }

    [Fact]
    public void NewRecordsDoNotShareTheirScrollList()
    {
        var first = new EquipmentDetails();
        // If the list were shared between records, this entry would turn up in the next new one.
        first.ScrollList.Add(1);

        Assert.Empty(new EquipmentDetails().ScrollList);
    }

    [Fact]
    public void CopyKeepsIdentityBaseStatsStarsAndTypedFinalsOnly()
    {
        // Values that are compared together all differ, so a copy that swapped two fields, such as
        // STR 10 and DEX 11, would fail.
        var source = new EquipmentDetails
        {
            Name = "頂級培羅德戒指", Level = 150, Index = "1012504", Remark = "x",
            STR = 10, DEX = 11, INT = 12, LUK = 13, MaxHP = 250, MaxMP = 20, HPPercent = 3, MPPercent = 4,
            PAtk = 8, MAtk = 9, Def = 150, BossDamage = 5, Ignore = 6, DF = 7, Universal = true,
            TotalScroll = 6, CurrentScroll = 2, Golden = 1, Platnium = 3, Star = 12,
            StarSTR = 1, ScrollPAtk = 2, FlameSTR = 3, FloatPAtk = 5,
            FinalSTR = 21, FinalDEX = 22, FinalINT = 23, FinalLUK = 24, FinalPAtk = 25, FinalMAtk = 26,
            FinalMaxHP = 27, FinalDef = 28, FinalBossDamage = 29,
        };
        source.ScrollList.AddRange([1, 2]);
        source.POne = 9;

        var copy = new EquipmentDetails(source);

        Assert.Equal(
            (source.Name, source.Level, source.Index, source.TotalScroll, source.Star),
            (copy.Name, copy.Level, copy.Index, copy.TotalScroll, copy.Star));
        Assert.Equal(
            (10, 11, 12, 13, 250, 20, 3, 4, 8, 9, 150, 5, 6),
            (copy.STR, copy.DEX, copy.INT, copy.LUK, copy.MaxHP, copy.MaxMP, copy.HPPercent, copy.MPPercent,
                copy.PAtk, copy.MAtk, copy.Def, copy.BossDamage, copy.Ignore));
        // Only these six finals are copied. FinalMaxHP, FinalDef and FinalBossDamage are set to
        // 27, 28 and 29 in the source and must still come out as 0 below.
        Assert.Equal((21, 22, 23, 24, 25, 26),
            (copy.FinalSTR, copy.FinalDEX, copy.FinalINT, copy.FinalLUK, copy.FinalPAtk, copy.FinalMAtk));

        Assert.Empty(copy.ScrollList);
        Assert.Null(copy.Remark);
        // A copy ends with the flags off although a new record has them on, so a caller that needs
        // them must set them again after copying.
        Assert.False(copy.Universal || copy.hasSet || copy.hasFlame || copy.hasScroll || copy.hasPotential || copy.hasStar);
        // The source has 7, 2, 1 and 3 here, so a copy keeps its TotalScroll of 6 but loses the
        // record of scrolls used.
        Assert.Equal((0, 0, 0, 0), (copy.DF, copy.CurrentScroll, copy.Golden, copy.Platnium));
        Assert.Equal((0, 0, 0, 0), (copy.StarSTR, copy.ScrollPAtk, copy.FlameSTR, copy.FloatPAtk));
        Assert.Equal((0, 0, 0, 0), (copy.FinalMaxHP, copy.FinalDef, copy.FinalBossDamage, copy.POne));
    }

    [Theory]
    [InlineData("11799", 17)]
    [InlineData("1080106", 8)]
    [InlineData("120", 20)]
    [InlineData("101", 1)]
    [InlineData(null, EquipmentDetails.NoItemSlotCode)]
    [InlineData("", EquipmentDetails.NoItemSlotCode)]
    [InlineData("11", EquipmentDetails.NoItemSlotCode)]
    [InlineData("1a0", EquipmentDetails.NoItemSlotCode)]
    [InlineData("1-5", EquipmentDetails.NoItemSlotCode)]
    public void SlotCodeIsCharactersTwoAndThree(string? index, int slotCode)
    {
        // The two characters after the first are read as a number, so 1080106 gives "08" and slot
        // 8. Null, too short or non-digit input gives NoItemSlotCode instead of throwing, and
        // "1-5" shows that a sign is refused rather than read as -5.
        Assert.Equal(slotCode, new EquipmentDetails { Index = index }.ItemSlotCode);
    }
}
