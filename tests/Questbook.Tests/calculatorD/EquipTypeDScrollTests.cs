/*
 * Checks the scroll tab of calculator D: which scroll a choice becomes, how hammers change the
 * slots, custom scrolls, deletion and the limits. Item opens the page with a single table line and
 * goes to the scroll tab; Add and AddCustom then work the same controls a user would. The page
 * keeps used scrolls as ids packed at the front of EquipScrollIndex, with the number used in
 * EquipFinal[18] and the slot total in EquipFinal[17]. Scroll gains go into EquipScrollEffect, and
 * from there into the rows and the star gains.
 */
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;
using static Questbook.Tests.CalculatorD.EquipTypeDFixture;

namespace Questbook.Tests.CalculatorD;

[Collection(StaticState.Name)]
public sealed class EquipTypeDScrollTests : IDisposable
{
    private readonly EquipTypeDFixture t = new();

    public void Dispose() => t.Dispose();

    private EquipTypeDManage P => t.Page;

    /// <summary>Job, part and one line with the given slots and base stats, the item chosen and its scroll tab open.</summary>
    private void Item(int job, int part, int slots, string basic = "0.0.0.0.0.0.0", int level = 140, int entry1 = 0)
    {
        // Opens the page with an empty row; ChooseLine then fills it with the one line, so the
        // wanted item is always option 1.
        t.OpenWith(part);
        t.ChooseLine(job, part, $"{part}.{entry1}.0.{level}.0.0.1.1.{slots}", basic);
        Assert.True(P.ScrollBtn.Click());
    }

    private void Add(int kind)
    {
        P.ScrollDropdown.Choose(kind);
        Assert.True(P.AddScrollBtn.Click());
    }

    private void AddCustom(params int[] values)
    {
        // Kind 5 adds no scroll yet but opens the custom form, so this has to come before the
        // fields are filled.
        Add(5);
        var inputs = new[] { P.CustomStrInput, P.CustomDexInput, P.CustomIntInput, P.CustomLukInput, P.CustomPAtkInput, P.CustomMAtkInput };
        for (var i = 0; i < 6; i++) inputs[i].Enter(values[i].ToString());
        Assert.True(P.CustomScrollConfirmBtn.Click());
    }

    /// <summary>
    /// Cuts off the unused tail, which is filled with zeros and would otherwise look like ids.
    /// </summary>
    private int[] Ids() => P.EquipScrollIndex[..P.EquipFinal[18]];

    /// <summary>
    /// In a scroll row, child 0 is the name, child 1 the effect and child 2 the delete button.
    /// </summary>
    private string[] ScrollRows() =>
        P.ScrollDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value + " " + ((Text)r.GetChild(1)).Value).ToArray();

    /// <summary>
    /// The ids follow 101 + 6 × (kind − 1) + 3 for magic + the part group, where weapon is 0,
    /// armour 1 and accessory 2. For kind 4 on part 20 with a magic job that is 101 + 18 + 3 + 1 =
    /// 123.
    /// </summary>
    [Theory]
    [InlineData(101, 15, 2, 108, "X防具物攻 物攻+7")]
    [InlineData(104, 15, 2, 111, "X防具魔攻 魔攻+7")]
    [InlineData(101, 23, 4, 119, "B武器物攻 物攻+14 全屬性+14")]
    [InlineData(104, 23, 1, 104, "Red武器魔攻 魔攻+10 全屬性+8")]
    [InlineData(112, 21, 3, 113, "V武器物攻 物攻+13 全屬性+11")]
    [InlineData(110, 13, 4, 121, "B飾品物攻 物攻+9")]
    [InlineData(203, 20, 4, 123, "B防具魔攻 魔攻+9 全屬性+2")]
    [InlineData(101, 3, 1, 103, "Red飾品物攻 物攻+5")]
    public void A_scroll_kind_resolves_by_the_part_group_and_the_attack_type(int job, int part, int kind, int id, string row)
    {
        Item(job, part, 7);
        Add(kind);
        Assert.Equal([id], Ids());
        Assert.Equal([row], ScrollRows());
    }

    [Fact]
    public void A_heart_takes_weapon_scrolls_and_their_gains_reach_the_rows()
    {
        // Both attacks start at 10, but job 101 uses physical scrolls, so magic attack gains
        // nothing and stays a plain white row.
        Item(101, 23, 7, "0.0.0.0.0.10.10");
        Add(4);
        Assert.Equal([14, 14, 14, 14, 0, 14, 0], P.EquipScrollEffect[..7]);
        Assert.Equal(
        [
            "<color=#ffffffff>測試物品</color>",
            "<color=#ffffffff>使用卷軸1卷，卷均物攻: 14.00\nRed: 0   X: 0   V: 0   B: 1   自訂: 0</color>",
            "<color=#00ffffff>力量 : +14</color>  <color=#ffffffff>(0</color>  <color=#00ffffff>+14</color><color=#ffffffff>)</color>",
            "<color=#00ffffff>敏捷 : +14</color>  <color=#ffffffff>(0</color>  <color=#00ffffff>+14</color><color=#ffffffff>)</color>",
            "<color=#00ffffff>智力 : +14</color>  <color=#ffffffff>(0</color>  <color=#00ffffff>+14</color><color=#ffffffff>)</color>",
            "<color=#00ffffff>幸運 : +14</color>  <color=#ffffffff>(0</color>  <color=#00ffffff>+14</color><color=#ffffffff>)</color>",
            "<color=#00ffffff>物攻 : +24</color>  <color=#ffffffff>(10</color>  <color=#00ffffff>+14</color><color=#ffffffff>)</color>",
            "<color=#ffffffff>魔攻 : +10</color>",
        ], t.RowTexts());
    }

    [Fact]
    public void The_24_scrolls_have_their_names_effects_and_gains()
    {
        // Listed in id order from 101. The three gains are the one shared by the four main stats,
        // then physical and magic attack.
        var expected = new (string Name, string Effect, int[] Gains)[]
        {
            ("Red武器物攻", "物攻+10 全屬性+8", [8, 10, 0]), ("Red防具物攻", "物攻+5", [0, 5, 0]), ("Red飾品物攻", "物攻+5", [0, 5, 0]),
            ("Red武器魔攻", "魔攻+10 全屬性+8", [8, 0, 10]), ("Red防具魔攻", "魔攻+5", [0, 0, 5]), ("Red飾品魔攻", "魔攻+5", [0, 0, 5]),
            ("X武器物攻", "物攻+12 全屬性+10", [10, 12, 0]), ("X防具物攻", "物攻+7", [0, 7, 0]), ("X飾品物攻", "物攻+7", [0, 7, 0]),
            ("X武器魔攻", "魔攻+12 全屬性+10", [10, 0, 12]), ("X防具魔攻", "魔攻+7", [0, 0, 7]), ("X飾品魔攻", "魔攻+7", [0, 0, 7]),
            ("V武器物攻", "物攻+13 全屬性+11", [11, 13, 0]), ("V防具物攻", "物攻+8", [0, 8, 0]), ("V飾品物攻", "物攻+8", [0, 8, 0]),
            ("V武器魔攻", "魔攻+13 全屬性+11", [11, 0, 13]), ("V防具魔攻", "魔攻+8", [0, 0, 8]), ("V飾品魔攻", "魔攻+8", [0, 0, 8]),
            ("B武器物攻", "物攻+14 全屬性+14", [14, 14, 0]), ("B防具物攻", "物攻+9 全屬性+2", [2, 9, 0]), ("B飾品物攻", "物攻+9", [0, 9, 0]),
            ("B武器魔攻", "魔攻+14 全屬性+14", [14, 0, 14]), ("B防具魔攻", "魔攻+9 全屬性+2", [2, 0, 9]), ("B飾品魔攻", "魔攻+9", [0, 0, 9]),
        };
        for (var i = 0; i < 24; i++)
        {
            // GetScrollDetails also adds the scroll's gains to EquipScrollEffect, so a reused page
            // would pile up the gains of earlier ids.
            var p = new EquipTypeDManage();
            Assert.Equal((expected[i].Name, expected[i].Effect), p.GetScrollDetails(101 + i));
            var g = expected[i].Gains;
            Assert.Equal([g[0], g[0], g[0], g[0], 0, g[1], g[2]], p.EquipScrollEffect[..7]);
        }
        // Ids outside 101 to 124 give empty texts and no gains. That includes 200, which is a
        // custom id but has no entry on a new page.
        foreach (var unknown in new[] { 0, 100, 125, 199, 200, 250, -5 })
        {
            var p = new EquipTypeDManage();
            Assert.Equal(("", ""), p.GetScrollDetails(unknown));
            Assert.Equal(new int[10], p.EquipScrollEffect);
        }
    }

    [Fact]
    public void Hammers_add_slots_up_to_their_limits()
    {
        Item(101, 15, 7);
        Assert.Equal(("可使用卷軸次數: 7 / 7", "黃金鐵鎚強化次數: 0", "白金鐵鎚強化次數: 0"),
            (P.TotalScrollText.Value, P.CurrentGoldenText.Value, P.CurrentPlatniumText.Value));
        P.GoldenPlusBtn.Click();
        Assert.Equal(("可使用卷軸次數: 8 / 8", "黃金鐵鎚強化次數: 1(MAX)"), (P.TotalScrollText.Value, P.CurrentGoldenText.Value));
        // One golden hammer is the limit, so the second click must leave the total at 8.
        P.GoldenPlusBtn.Click();
        Assert.Equal(8, P.EquipFinal[17]);
        for (var i = 1; i <= 4; i++)
        {
            P.PlatPlusBtn.Click();
            Assert.Equal("白金鐵鎚強化次數: " + i, P.CurrentPlatniumText.Value);
        }
        // The first click reaches the limit of 5 and the second must do nothing: 7 + 1 + 5 = 13
        // slots.
        P.PlatPlusBtn.Click();
        P.PlatPlusBtn.Click();
        Assert.Equal(("可使用卷軸次數: 13 / 13", "白金鐵鎚強化次數: 5(MAX)"), (P.TotalScrollText.Value, P.CurrentPlatniumText.Value));
        Assert.Equal((13, 1, 5), (P.EquipFinal[17], P.EquipFinal[19], P.EquipFinal[20]));

        Add(1);
        P.PlatMinusBtn.Click();
        // The text reads slots left / total. One scroll is used and a slot is free, so removing a
        // hammer shrinks 13 to 12 and keeps the scroll.
        Assert.Equal(("可使用卷軸次數: 11 / 12", "白金鐵鎚強化次數: 4"), (P.TotalScrollText.Value, P.CurrentPlatniumText.Value));
        Assert.Single(Ids());
    }

    [Fact]
    public void Removing_a_hammer_with_every_slot_used_clears_all_scrolls()
    {
        Item(101, 15, 7, "10.0.0.0.0.0.0");
        P.GoldenPlusBtn.Click();
        // Fills all 8 slots with kinds 1 to 4, twice over. The extra Add below finds no slot left
        // and is ignored.
        for (var i = 0; i < 8; i++) Add(1 + i % 4);
        Assert.Equal("可使用卷軸次數: 0 / 8", P.TotalScrollText.Value);
        Add(1);
        Assert.Equal(8, Ids().Length);

        // With no free slot the page doesn't choose a scroll to drop; it clears the whole list
        // along with its gains, and the summary row goes too.
        P.GoldenMinusBtn.Click();
        Assert.Equal(("可使用卷軸次數: 7 / 7", "黃金鐵鎚強化次數: 0"), (P.TotalScrollText.Value, P.CurrentGoldenText.Value));
        Assert.Empty(Ids());
        Assert.Equal(new int[30], P.EquipScrollIndex);
        Assert.Equal(new int[10], P.EquipScrollEffect);
        Assert.Empty(P.ScrollDetailsContent.Children);
        Assert.Equal(["<color=#ffffffff>測試物品</color>", "<color=#ffffffff>力量 : +10</color>"], t.RowTexts());

        // Minus at zero hammers does nothing.
        P.GoldenMinusBtn.Click();
        P.PlatMinusBtn.Click();
        Assert.Equal((7, 0, 0), (P.EquipFinal[17], P.EquipFinal[19], P.EquipFinal[20]));
    }

    [Fact]
    public void Platinum_minus_with_every_slot_used_clears_too()
    {
        // Same rule for platinum hammers: 1 slot + 1 hammer makes 2, both used, so the minus click
        // empties the list.
        Item(101, 15, 1);
        P.PlatPlusBtn.Click();
        Add(1);
        Add(2);
        P.PlatMinusBtn.Click();
        Assert.Equal(("可使用卷軸次數: 1 / 1", "白金鐵鎚強化次數: 0"), (P.TotalScrollText.Value, P.CurrentPlatniumText.Value));
        Assert.Empty(Ids());
    }

    [Fact]
    public void Custom_scrolls_keep_their_ids_when_one_is_deleted()
    {
        Item(101, 6, 7);
        AddCustom(1, 2, 3, 4, 5, 6);
        AddCustom(10, 0, 0, 0, 20, 0);
        // A custom id is 200 + its position in CustomScroll, which is why the entries can't be
        // moved or removed while an id still refers to them.
        Assert.Equal([200, 201], Ids());
        Assert.False(P.CustomScrollPanel.ActiveSelf);
        Assert.Equal(0, P.ScrollDropdown.Value);

        Assert.True(((Button)P.ScrollDetailsContent.Children[0].GetChild(2)).Click());
        Assert.Equal([201], Ids());
        Assert.Equal(["自訂義卷軸 力+10 敏+0 智+0 幸+0 物攻+20 魔攻+0"], ScrollRows());
        // The gains are those of the remaining scroll alone, so the deleted one's 1 to 6 have been
        // taken out again.
        Assert.Equal([10, 0, 0, 0, 0, 20, 0], P.EquipScrollEffect[..7]);

        AddCustom(0, 0, 0, 0, 0, 7);
        Assert.Equal([201, 202], Ids());
        // The deleted scroll's entry stays in CustomScroll, so the next one becomes 202 and not a
        // second 201.
        Assert.Equal(3, P.CustomScroll.Count);
    }

    [Fact]
    public void The_custom_form_opens_with_zeros_and_cancel_adds_nothing()
    {
        Item(101, 6, 7);
        AddCustom(9, 9, 9, 9, 9, 9);
        // Opens the form again after a scroll of nines, to show that neither the stored values nor
        // the typed text carry over.
        Add(5);
        Assert.True(P.CustomScrollPanel.ActiveSelf);
        Assert.Equal(0, P.ScrollDropdown.Value);
        Assert.Equal((0, ""), (P.CustomSTR, P.CustomStrInput.Text));
        P.CustomScrollCancelBtn.Click();
        Assert.False(P.CustomScrollPanel.ActiveSelf);
        Assert.Equal([200], Ids());
    }

    [Theory]
    [InlineData("1.2.3.4.5")]
    [InlineData("1.2.3.4.5.6.7")]
    [InlineData("1.2.x.4.5.6")]
    [InlineData("")]
    public void A_custom_text_that_is_not_six_integers_adds_nothing(string text)
    {
        Item(101, 6, 7);
        // The log line shows that the text did reach the type 2 branch and was refused there, and
        // not earlier.
        var lines = new List<string>();
        using (Log.Listen((_, m) => lines.Add(m)))
            P.AddScrollToList(2, text);
        Assert.Contains("有收到TYPE2", lines);
        Assert.Empty(Ids());
        Assert.Empty(P.CustomScroll);
    }

    [Fact]
    public void Deleting_the_third_of_five_rows_moves_the_later_ones_up_and_the_stars_follow()
    {
        Item(101, 4, 7, "0.0.0.0.0.100.0", level: 150, entry1: 1);
        // Option 11 is 10 stars. On a base of 100 each star gives ⌊100/50⌋ + 1 = 3 attack, and the
        // running total stays under 150 up to the last star, so the sum is 30.
        t.Page.StarDropdown.Choose(11);
        Assert.Equal(30, P.EquipStar[5]);
        foreach (var kind in new[] { 1, 2, 3, 4, 1 }) Add(kind);
        Assert.Equal([101, 107, 113, 119, 101], Ids());
        // 100 + 59 from scrolls: ⌊159/50⌋ + 1 = 4 on every star up to 10.
        Assert.Equal(40, P.EquipStar[5]);

        Assert.True(((Button)P.ScrollDetailsContent.Children[2].GetChild(2)).Click());
        Assert.Equal([101, 107, 119, 101], Ids());
        Assert.Equal(["Red武器物攻 物攻+10 全屬性+8", "X武器物攻 物攻+12 全屬性+10", "B武器物攻 物攻+14 全屬性+14", "Red武器物攻 物攻+10 全屬性+8"], ScrollRows());
        // The later ids move up by one, and the freed last place must go back to 0.
        Assert.Equal(0, P.EquipScrollIndex[4]);
        // 100 + 46: stars 1 and 2 gain 3, the rest 4.
        Assert.Equal(38, P.EquipStar[5]);
        // 100 base + 46 from scrolls + 38 from stars = 184, so the rows are redrawn after the
        // stars are recalculated.
        Assert.Contains(t.RowTexts(), r => r.StartsWith("<color=#00ffffff>物攻 : +184</color>"));
        Assert.All(P.ScrollDetailsContent.Children, r => Assert.Equal((int)(Screen.Height * 0.1), r.SizeDelta.Y));
    }

    [Fact]
    public void Add_does_nothing_at_the_prompt_or_with_every_slot_used()
    {
        Item(101, 6, 1);
        // Put at the prompt silently, so the button itself has to refuse when no kind is chosen.
        P.ScrollDropdown.SetValueWithoutNotify(0);
        P.AddScrollBtn.Click();
        Assert.Empty(Ids());
        Add(1);
        Add(2);
        // With the only slot used, the custom form must not open either.
        Add(5);
        Assert.Equal([102], Ids());
        Assert.False(P.CustomScrollPanel.ActiveSelf);
        // Positions outside the used scrolls are ignored, so the list stays as it is.
        P.RemoveScroll(5);
        P.RemoveScroll(-1);
        Assert.Equal([102], Ids());
    }

    [Fact]
    public void The_thirty_first_scroll_is_refused_with_message_403()
    {
        // 25 slots + 1 golden + 5 platinum makes 31, one more than the 30 ids the list can hold. A
        // slot is still free at the end, so the refusal comes from the list limit and not from the
        // slots.
        Item(101, 6, 25);
        P.GoldenPlusBtn.Click();
        for (var i = 0; i < 5; i++) P.PlatPlusBtn.Click();
        for (var i = 0; i < 30; i++) Add(1);
        Assert.Equal("可使用卷軸次數: 1 / 31", P.TotalScrollText.Value);
        var rows = t.RowTexts();

        Add(2);
        Assert.Equal(30, P.EquipFinal[18]);
        Assert.All(Ids(), id => Assert.Equal(102, id));
        Assert.Equal("卷軸已達30張上限，無法再加入。", GameDataManager.ErrorDic[ErrorKey.ScrollListFull]);
        Assert.True(GameDataManager.NeedPopError);

        // Emptied so that the check for the message below can be met only by the refusals that
        // follow.
        GameDataManager.ErrorDic.Clear();
        Add(5);
        Assert.False(P.CustomScrollPanel.ActiveSelf);
        // Calls the method directly, past the form, to show that it enforces the limit too and
        // stores no custom entry.
        P.AddScrollToList(2, "1.1.1.1.1.1");
        Assert.Equal(30, P.EquipFinal[18]);
        Assert.Empty(P.CustomScroll);
        Assert.True(GameDataManager.ErrorDic.ContainsKey(ErrorKey.ScrollListFull));
        Assert.Equal(rows, t.RowTexts());
    }

    [Fact]
    public void A_new_item_starts_its_scrolls_and_hammers_again()
    {
        Item(101, 6, 7);
        P.GoldenPlusBtn.Click();
        Add(1);
        AddCustom(1, 1, 1, 1, 1, 1);
        // Moves the dropdown to the prompt silently, so that choosing the same item again counts
        // as a new choice and resets its scrolls and hammers.
        P.EquipDropdown.SetValueWithoutNotify(0);
        P.EquipDropdown.Choose(1);
        Assert.Equal((7, 0, 0, 0), (P.EquipFinal[17], P.EquipFinal[18], P.EquipFinal[19], P.EquipFinal[20]));
        Assert.Empty(P.CustomScroll);
        P.ScrollBtn.Click();
        Assert.Empty(P.ScrollDetailsContent.Children);
        Assert.Equal("黃金鐵鎚強化次數: 0", P.CurrentGoldenText.Value);
    }
}
