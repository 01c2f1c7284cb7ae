using Questbook.Editor;
using static Questbook.Tests.Editor.EditorFixture;

namespace Questbook.Tests.Editor;

[Collection(StaticState.Name)]
public sealed class SlotEnhanceMathTests : IDisposable
{
    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>The recompute on a record for a slot and job type, with the star count chosen; the gains it leaves.</summary>
    private string Run(int slot, int jobType, string item, string scrolls, int star)
    {
        f.For(slot, jobType);
        f.Page.CurrentSelectEquipment = Record(item, scrolls);
        f.Page.CurrentStar = star;
        f.Page.CalCurrentEquip();
        return Gains(f.Item);
    }

    [Theory]
    // A ring's warrior HP trace at the edges of the spell-trace bands.
    [InlineData(1, 0, "Level=74", "21", 0, "ScrollMaxHP=150")]
    [InlineData(1, 0, "Level=75", "21", 0, "ScrollMaxHP=200")]
    [InlineData(1, 0, "Level=114", "21", 0, "ScrollMaxHP=200")]
    [InlineData(1, 0, "Level=115", "21", 0, "ScrollMaxHP=250")]
    [InlineData(1, 1, "Level=115", "14", 0, "ScrollINT=3")]
    // Four STR traces on a hat: the fourth grants one job attack, for the magician magic attack only.
    [InlineData(10, 0, "Level=100", "7,7,7,7", 0, "ScrollSTR=8 ScrollMaxHP=80 ScrollPAtk=1 ScrollDef=8")]
    [InlineData(10, 3, "Level=100", "7,7,7,7", 0, "ScrollSTR=8 ScrollMaxHP=80 ScrollPAtk=1 ScrollDef=8")]
    [InlineData(10, 1, "Level=100", "7,7,7,7", 0, "ScrollMAtk=1")]
    // Five or eight traces in a row: the bonus once.
    [InlineData(10, 0, "Level=100", "7,7,7,7,7", 0, "ScrollSTR=10 ScrollMaxHP=100 ScrollPAtk=1 ScrollDef=10")]
    [InlineData(10, 0, "Level=100", "7,7,7,7,7,7,7,7", 0, "ScrollSTR=16 ScrollMaxHP=160 ScrollPAtk=1 ScrollDef=16")]
    // Granted again at entries of 6 or less until a fifth trace.
    [InlineData(10, 3, "Level=100", "7,7,7,7,1", 0, "ScrollSTR=8 ScrollMaxHP=80 ScrollPAtk=6 ScrollDef=8")]
    [InlineData(10, 3, "Level=100", "7,7,7,7,6,6", 0, "ScrollSTR=8 ScrollMaxHP=80 ScrollPAtk=3 ScrollDef=8")]
    [InlineData(10, 3, "Level=100", "7,7,7,7,1,7,1", 0, "ScrollSTR=10 ScrollMaxHP=100 ScrollPAtk=10 ScrollDef=10")]
    // A trace the job type does not take still counts toward the fourth.
    [InlineData(10, 1, "Level=100", "7,7,7,13", 0, "ScrollINT=2 ScrollMaxHP=20 ScrollMAtk=1 ScrollDef=2")]
    // Gloves: attack traces at any level, no stat traces, no fourth-trace bonus; star attack at 5, 7, 9, 11, 13-15.
    [InlineData(19, 0, "Level=50", "26,27,28,26", 0, "ScrollPAtk=7")]
    [InlineData(19, 0, "Level=150", "28", 0, "ScrollPAtk=3")]
    [InlineData(19, 1, "Level=150", "26", 0, "ScrollMAtk=1")]
    [InlineData(19, 0, "Level=150", "7,10,19", 0, "")]
    [InlineData(19, 0, "Level=150 Def=20", "", 15, "StarSTR=40 StarDEX=40 StarPAtk=7 StarMAtk=7 StarDef=15")]
    [InlineData(19, 0, "Level=150 Def=20", "", 17, "StarSTR=62 StarDEX=62 StarPAtk=26 StarMAtk=26 StarDef=17")]
    // Attack scrolls: the same for every job type and level; weapons also raise all stats.
    [InlineData(17, 2, "Level=30", "5", 0, "ScrollSTR=2 ScrollDEX=2 ScrollINT=2 ScrollLUK=2 ScrollPAtk=9")]
    [InlineData(8, 1, "Level=200", "3", 0, "ScrollSTR=10 ScrollDEX=10 ScrollINT=10 ScrollLUK=10 ScrollMAtk=12")]
    [InlineData(8, 0, "Level=100", "1,7", 0, "ScrollSTR=4 ScrollDEX=4 ScrollINT=4 ScrollLUK=4 ScrollPAtk=11")]
    [InlineData(8, 3, "Level=150", "22,25,29", 0, "ScrollSTR=4 ScrollLUK=4 ScrollPAtk=18")]
    [InlineData(8, 0, "Level=150", "29,20", 0, "ScrollMaxHP=300 ScrollPAtk=14")]
    // The honor scroll gives nothing, and counts as no trace; the sub weapon takes no scroll but weapon stars.
    [InlineData(10, 0, "Level=100", "6,6,6,6,6", 0, "")]
    [InlineData(8, 0, "Level=100", "6,106,112", 0, "")]
    [InlineData(23, 0, "Level=100", "1,7,5", 0, "")]
    [InlineData(23, 0, "Level=100", "1", 5, "StarSTR=10 StarDEX=10 StarMaxHP=35 StarMaxMP=35 StarPAtk=5")]
    // Universal armour raises all four stats for any job type; other armour the job type's two.
    [InlineData(10, 1, "Level=100 Universal=true", "", 5, "StarSTR=10 StarDEX=10 StarINT=10 StarLUK=10 StarMaxHP=35")]
    [InlineData(10, 4, "Level=100", "", 5, "StarSTR=10 StarDEX=10 StarMaxHP=35")]
    [InlineData(10, 1, "Level=100", "", 5, "StarINT=10 StarLUK=10 StarMaxHP=35")]
    [InlineData(10, 3, "Level=100", "", 5, "StarDEX=10 StarLUK=10 StarMaxHP=35")]
    // Shoes (and face, eye, earring, gloves) take no star MaxHP; accessories raise all four stats.
    [InlineData(16, 0, "Level=100", "", 5, "StarSTR=10 StarDEX=10")]
    [InlineData(1, 1, "Level=150", "", 17, "StarSTR=62 StarDEX=62 StarINT=62 StarLUK=62 StarMaxHP=255 StarPAtk=19 StarMAtk=19")]
    [InlineData(11, 1, "Level=150", "", 3, "StarSTR=6 StarDEX=6 StarINT=6 StarLUK=6")]
    // Level 201: stars 16-22 add only defence to armour, nothing to weapons.
    [InlineData(10, 0, "Level=201 Def=100", "", 22, "StarSTR=40 StarDEX=40 StarMaxHP=255 StarDef=175")]
    [InlineData(8, 0, "Level=201 PAtk=100 STR=40 DEX=40", "", 22, "StarSTR=40 StarDEX=40 StarMaxHP=255 StarMaxMP=255 StarPAtk=45")]
    // A weapon's magic attack: never for job type 0 without a base, one a star for job type 1; the
    // stats of 16+ only where the pre-star final is not 0; star 17 of 160-199 gives 9.
    [InlineData(8, 0, "Level=160 PAtk=100 STR=40 DEX=40", "", 17, "StarSTR=66 StarDEX=66 StarMaxHP=255 StarMaxMP=255 StarPAtk=63")]
    [InlineData(8, 1, "Level=160 PAtk=100 STR=40 DEX=40", "", 17, "StarSTR=26 StarDEX=26 StarINT=40 StarLUK=40 StarMaxHP=255 StarMaxMP=255 StarPAtk=18 StarMAtk=33")]
    // Stars above 25: armour keeps gaining defence, weapons nothing more.
    [InlineData(10, 0, "Level=150 Def=100", "", 25, "StarSTR=117 StarDEX=117 StarMaxHP=255 StarPAtk=145 StarMAtk=145 StarDef=217")]
    [InlineData(10, 0, "Level=150 Def=100", "", 30, "StarSTR=117 StarDEX=117 StarMaxHP=255 StarPAtk=145 StarMAtk=145 StarDef=302")]
    [InlineData(8, 0, "Level=150 PAtk=100 STR=40 DEX=40", "", 25, "StarSTR=117 StarDEX=117 StarMaxHP=255 StarMaxMP=255 StarPAtk=213")]
    [InlineData(8, 0, "Level=150 PAtk=100 STR=40 DEX=40", "", 30, "StarSTR=117 StarDEX=117 StarMaxHP=255 StarMaxMP=255 StarPAtk=213")]
    // The worked examples.
    [InlineData(13, 0, "Level=100 Def=100", "", 5, "StarSTR=10 StarDEX=10 StarMaxHP=35 StarDef=26")]
    [InlineData(8, 0, "Level=100 PAtk=100", "", 5, "StarSTR=10 StarDEX=10 StarMaxHP=35 StarMaxMP=35 StarPAtk=15")]
    // The attack floor rounds toward minus infinity: -60 / 50 is -2, so each star adds -1.
    [InlineData(8, 0, "Level=100 PAtk=-60", "", 3, "StarSTR=6 StarDEX=6 StarMaxHP=15 StarMaxMP=15 StarPAtk=-3")]
    [InlineData(8, 0, "Level=100 PAtk=-50", "", 1, "StarSTR=2 StarDEX=2 StarMaxHP=5 StarMaxMP=5")]
    // Defence floors the same way.
    [InlineData(10, 0, "Level=100 Def=-30", "", 1, "StarSTR=2 StarDEX=2 StarMaxHP=5 StarDef=-2")]
    // Scrolls and float raise the attack the weapon's stars build on; scroll defence does not count for star defence.
    [InlineData(8, 0, "Level=100 PAtk=140 FloatPAtk=10", "1", 1, "ScrollSTR=4 ScrollDEX=4 ScrollINT=4 ScrollLUK=4 ScrollPAtk=9 StarSTR=2 StarDEX=2 StarMaxHP=5 StarMaxMP=5 StarPAtk=4")]
    [InlineData(10, 0, "Level=100 Def=119", "9", 1, "ScrollSTR=5 ScrollMaxHP=70 ScrollDef=7 StarSTR=2 StarDEX=2 StarMaxHP=5 StarDef=5")]
    public void Gains_follow_the_slot_group_job_type_and_level(int slot, int jobType, string item, string scrolls, int star, string expected) =>
        Assert.Equal(expected, Run(slot, jobType, item, scrolls, star));

    [Theory]
    // Slots outside the groups, job types outside 0-4, unlisted entries, no stars: nothing, and no exception.
    [InlineData(0, 0, "7,1,21", 10)]
    [InlineData(5, 0, "7,1,21", 10)]
    [InlineData(20, 3, "1,2,3", 10)]
    [InlineData(29, 0, "1", 10)]
    [InlineData(-1, 0, "1", 10)]
    [InlineData(int.MaxValue, 0, "1", 10)]
    [InlineData(8, 0, "0,30,31,99,100,-7,2147483647", 0)]
    [InlineData(8, 0, "", -3)]
    public void Gains_nothing_where_the_tables_list_nothing(int slot, int jobType, string scrolls, int star)
    {
        var layers = Run(slot, jobType, "Level=150 PAtk=100 Def=100 STR=10", scrolls, star);
        Assert.Equal("", layers);
        Assert.Equal(star, f.Item.Star);
    }

    [Theory]
    [InlineData(10, 5, "7,7,7,7,1", 5, "StarMaxHP=35 StarDef=26")]
    [InlineData(10, -1, "7,7,7,7,1", 5, "StarMaxHP=35 StarDef=26")]
    [InlineData(8, 5, "1,7", 5, "StarMaxHP=35 StarMaxMP=35")]
    [InlineData(1, 9, "1,21", 17, "StarSTR=62 StarDEX=62 StarINT=62 StarLUK=62 StarMaxHP=255 StarPAtk=19 StarMAtk=19 StarDef=118")]
    public void A_job_type_outside_0_to_4_gains_only_what_every_job_type_gains(int slot, int jobType, string scrolls, int star, string expected) =>
        Assert.Equal(expected, Run(slot, jobType, "Level=150 Def=100", scrolls, star));

    [Fact]
    public void The_recompute_starts_each_layer_afresh()
    {
        var once = Run(8, 0, "Level=150 PAtk=100", "1,7,7", 12);
        f.Page.CalCurrentEquip();
        f.Page.CalCurrentEquip();
        Assert.Equal(once, Gains(f.Item));
        Assert.Equal(12, f.Item.Star);

        // Stars alone: the same layer on every call, the accumulator replaced each time.
        var accumulator = f.Page.StarForceEnhance;
        f.Page.CalStarEnhance(12);
        Assert.NotSame(accumulator, f.Page.StarForceEnhance);
        Assert.Equal(once, Gains(f.Item));
    }

    [Fact]
    public void A_record_without_a_scroll_list_adds_no_scroll()
    {
        f.For(10);
        f.Page.CurrentSelectEquipment = Record("Level=100");
        f.Item.ScrollList = null!;
        f.Page.CurrentStar = 3;
        f.Page.CalCurrentEquip();
        Assert.Equal("StarSTR=6 StarDEX=6 StarMaxHP=15", Gains(f.Item));
        f.Page.RefreshScrollDetail();
        Assert.Empty(f.ScrollRows());
    }

    [Fact]
    public void The_weapon_star_tables_keep_the_repeated_star_17_value()
    {
        Assert.Equal(9, SlotEnhanceTables.WeaponHighStars[1].Attack[3]);
        Assert.Equal(9, SlotEnhanceTables.WeaponHighStars[1].Attack[2]);
        Assert.All(SlotEnhanceTables.WeaponHighStars.Concat(SlotEnhanceTables.ArmourHighStars), r =>
        {
            Assert.Equal(5, r.Stats.Length);
            Assert.Equal(5, r.Attack.Length);
        });
    }
}
