using Questbook.Ui;
using static Questbook.Tests.Editor.EditorFixture;

namespace Questbook.Tests.Editor;

[Collection(StaticState.Name)]
public sealed class FinalStatRowsTests : IDisposable
{
    private const string W = "<color=#ffffffff>";
    private const string C = "<color=#00ffffff>";
    private const string G = "<color=#00ff00ff>";
    private const string R = "<color=#ff0000ff>";
    private const string E = "</color>";
    private const string Close = W + ")" + E;

    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>The rows of a record whose layers are set as given; the rows sum the finals themselves.</summary>
    private string[] Rows(string layers)
    {
        f.Page.CurrentSelectEquipment = Record(layers);
        f.Page.RefreshDetails();
        return f.DetailRows();
    }

    [Theory]
    // The worked example: base 10, flame 3, float -2, scroll 4, star 5.
    [InlineData("STR=10 FlameSTR=3 FloatSTR=-2 ScrollSTR=4 StarSTR=5",
        C + "力量 : +20" + E + "  " + W + "(10" + E + "  " + G + "+3" + E + "  " + R + "-浮2" + E + "  " + C + "+9" + E + Close)]
    // Base 0 and only a scroll gain: the cyan form with "(0".
    [InlineData("ScrollDEX=4", C + "敏捷 : +4" + E + "  " + W + "(0" + E + "  " + C + "+4" + E + Close)]
    // A final equal to its non-zero base: one white piece; also when the float cancels the flame.
    [InlineData("INT=12", W + "智力 : +12" + E)]
    [InlineData("LUK=10 FlameLUK=2 FloatLUK=-2", W + "幸運 : +10" + E)]
    // Attack names its star and scroll parts; MaxHP only their sum.
    [InlineData("PAtk=100 ScrollPAtk=8 StarPAtk=9", C + "攻擊力 : +117" + E + "  " + W + "(100" + E + "  " + C + "+17(星9 + 捲8)" + E + Close)]
    [InlineData("MAtk=5 FloatMAtk=3 StarMAtk=9", C + "魔法攻擊力 : +17" + E + "  " + W + "(5" + E + "  " + C + "+浮3" + E + "  " + C + "+9" + E + Close)]
    [InlineData("MaxHP=100 ScrollMaxHP=20 StarMaxHP=30", C + "MaxHP : +150" + E + "  " + W + "(100" + E + "  " + C + "+50" + E + Close)]
    // Base 0 and float -3: the label is followed by -3.
    [InlineData("FloatSTR=-3", C + "力量 : +-3" + E + "  " + W + "(0" + E + "  " + R + "-浮3" + E + Close)]
    // A negative flame keeps its minus after the plus.
    [InlineData("STR=5 FlameSTR=-8", C + "力量 : +-3" + E + "  " + W + "(5" + E + "  " + G + "+-8" + E + Close)]
    // The smallest float there is: its magnitude does not fit 32 bits.
    [InlineData("FloatDEX=-2147483648", C + "敏捷 : +-2147483648" + E + "  " + W + "(0" + E + "  " + R + "-浮2147483648" + E + Close)]
    // Boss damage: from a flame alone the total has no percent sign; equal to the base it is white with one.
    [InlineData("FlameBossDamage=4", C + "Boss攻擊時傷害  +4" + E + "  " + W + "(0" + E + "  " + G + "+4%" + E + Close)]
    [InlineData("BossDamage=30", W + "Boss攻擊時傷害  +30%" + E)]
    [InlineData("BossDamage=30 FlameBossDamage=-30", "")]
    [InlineData("Ignore=10", W + "無視怪物防禦力10%" + E)]
    [InlineData("FlameTotalDamage=6", C + "總傷害 : +6" + E + "  " + W + "(0%" + E + "  " + G + "+6%" + E + Close)]
    [InlineData("FlameAllstate=3", C + "全部屬性 : +3" + E + "  " + W + "(0%" + E + "  " + G + "+3%" + E + Close)]
    // Nothing at all, and MaxMP and defence never make a row.
    [InlineData("", "")]
    [InlineData("MaxMP=50 FlameMaxMP=5 StarMaxMP=5 Def=100 ScrollDef=7 StarDef=9", "")]
    public void A_row_is_built_from_its_pieces(string layers, string expected) =>
        Assert.Equal(expected == "" ? [] : [expected], Rows(layers));

    [Fact]
    public void Rows_follow_the_fixed_order_and_write_the_final_layer()
    {
        var rows = Rows("FlameAllstate=1 FlameTotalDamage=2 Ignore=3 BossDamage=4 MAtk=5 PAtk=6 MaxHP=7 LUK=8 INT=9 DEX=10 STR=11 MaxMP=12 FlameMaxMP=1");
        string[] labels = ["力量 :", "敏捷 :", "智力 :", "幸運 :", "MaxHP :", "攻擊力 :", "魔法攻擊力 :", "Boss攻擊時傷害", "無視怪物防禦力", "總傷害 :", "全部屬性 :"];
        Assert.Equal(labels.Length, rows.Length);
        Assert.All(labels.Zip(rows), p => Assert.StartsWith(p.First, p.Second[(p.Second.IndexOf('>') + 1)..], StringComparison.Ordinal));
        Assert.Equal((11, 13, 3, 2, 1), (f.Item.FinalSTR, f.Item.FinalMaxMP, f.Item.FinalIgnore, f.Item.FinalTotalDamage, f.Item.FinalAllstate));
    }

    [Fact]
    public void Each_row_is_the_screen_width_by_a_twentieth_of_its_height_truncated()
    {
        ScreenOf(900, 1600);
        Rows("STR=1 DEX=1");
        Assert.All(f.Page.EquipDetailsContent.Children, r => Assert.Equal(new UiVector(900, 80), r.SizeDelta));
        ScreenOf(1080, 2339);
        Rows("STR=1");
        Assert.Equal(new UiVector(1080, 116), f.Page.EquipDetailsContent.GetChild(0).SizeDelta);
    }

    [Fact]
    public void Redrawing_replaces_every_row()
    {
        Rows("STR=1 DEX=1 INT=1");
        var old = f.Page.EquipDetailsContent.Children.ToArray();
        Assert.Equal([W + "力量 : +1" + E], Rows("STR=1"));
        Assert.All(old, r => Assert.True(r.IsDestroyed));
    }
}
