/*
 * Checks the status text for stars 0 to 25, with and without protection, and the JSON form of the
 * account totals and the rank boards. The status theory builds its expected text from an odds
 * table held here, and a few literal examples guard against a mistake shared by that builder and
 * the code under test. The JSON tests compare exact text when writing, because stored nodes are
 * compared as strings elsewhere, and cover unknown, missing and mistyped members when reading.
 * Nothing here needs the page, the store or the frame loop.
 */
using System.Text.Json;
using Questbook.Calculators;

namespace Questbook.Tests.StarForce;

/// <summary>The status texts of every star and the stored text form of the records.</summary>
public sealed class StarForceStatusTests
{
    // star: success, failure and destruction odds as the game states them, and whether a failure drops.
    private static readonly (string Success, string Failure, string Destroy, bool Drops)[] Odds =
    [
        ("95.0", "5.0", "", false), ("90.0", "10.0", "", false), ("85.0", "15.0", "", false), ("85.0", "15.0", "", false),
        ("80.0", "20.0", "", false), ("75.0", "25.0", "", false), ("70.0", "30.0", "", false), ("65.0", "35.0", "", false),
        ("60.0", "40.0", "", false), ("55.0", "45.0", "", false), ("50.0", "50.0", "", false), ("45.0", "55.0", "", true),
        ("40.0", "59.4", "0.6", true), ("35.0", "63.7", "1.3", true), ("30.0", "68.6", "1.4", true), ("30.0", "67.9", "2.1", false),
        ("30.0", "67.9", "2.1", true), ("30.0", "67.9", "2.1", true), ("30.0", "67.2", "2.8", true), ("30.0", "67.2", "2.8", true),
        ("30.0", "63.0", "7.0", false), ("30.0", "63.0", "7.0", true), ("3.0", "77.6", "19.4", true), ("2.0", "68.6", "29.4", true),
        ("1.0", "59.4", "39.6", true),
    ];

    public static TheoryData<int, bool> Stars()
    {
        var data = new TheoryData<int, bool>();
        // Runs one past the last row of Odds: star 25 has no odds, and Expected answers it before
        // indexing. That makes 26 stars, each with protection off and on.
        for (var star = 0; star <= 25; star++)
        {
            data.Add(star, false);
            data.Add(star, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stars))]
    public void Every_star_has_its_status_with_and_without_protection(int star, bool protect)
    {
        Assert.Equal(Expected(star, protect), StarForceTexts.Status(star, protect));
        var engine = new StarForceEngine { CurrentStar = star, IsProtect = protect };
        // The cost is worked out by this call from the star and the protection, so both must be
        // set first.
        engine.UpdateCost();
        Assert.Equal(star >= 12 && protect ? 50 : 9, engine.Cost);
    }

    /// <summary>
    /// Rebuilds the status text from the table, so a changed percentage or wording in the real
    /// texts shows up as a difference.
    /// </summary>
    private static string Expected(int star, bool protect)
    {
        if (star == 25) return "恭喜!你就是楓之谷的神話!";
        var (success, failure, destroy, drops) = Odds[star];
        // Below star 12 protection changes neither the text nor the price.
        var guarded = protect && star >= 12;
        // Protection folds destruction into the failure odds: at star 12, 100 - 40.0 gives 60.0,
        // which is 59.4 + 0.6. Decimal keeps the tenths exact, and the invariant culture keeps the
        // dot on machines that use a comma.
        if (guarded) failure = (100m - decimal.Parse(success, System.Globalization.CultureInfo.InvariantCulture)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        var text = $"{star}星 > {star + 1}星\n成功機率: {success}%\n失敗({(drops ? "下滑" : "維持")})機率: {failure}%";
        if (star >= 12 && !guarded) text += $"\n失敗(爆裝)機率: {destroy}%";
        // Protected texts for stars 14 and 15 end in a line break, and the comparison is exact, so
        // it must be kept.
        if (guarded && star is 14 or 15) text += "\n";
        // Star 23's closing words follow the percent sign on the same line, whereas star 24's
        // begin on a new one.
        if (star == 23) text += "離25星不遠了!";
        if (star == 24) text += "\n你就是楓之谷的傳奇!";
        return text;
    }

    [Fact]
    public void The_examples_read_exactly()
    {
        Assert.Equal("0星 > 1星\n成功機率: 95.0%\n失敗(維持)機率: 5.0%", StarForceTexts.Status(0, true));
        Assert.Equal("12星 > 13星\n成功機率: 40.0%\n失敗(下滑)機率: 59.4%\n失敗(爆裝)機率: 0.6%", StarForceTexts.Status(12, false));
        Assert.Equal("12星 > 13星\n成功機率: 40.0%\n失敗(下滑)機率: 60.0%", StarForceTexts.Status(12, true));
        Assert.Equal("15星 > 16星\n成功機率: 30.0%\n失敗(維持)機率: 70.0%\n", StarForceTexts.Status(15, true));
        Assert.Equal("23星 > 24星\n成功機率: 2.0%\n失敗(下滑)機率: 98.0%離25星不遠了!", StarForceTexts.Status(23, true));
        Assert.Equal("24星 > 25星\n成功機率: 1.0%\n失敗(下滑)機率: 59.4%\n失敗(爆裝)機率: 39.6%\n你就是楓之谷的傳奇!", StarForceTexts.Status(24, false));
        // Stars outside 0 to 25 give null rather than an exception or an empty text.
        Assert.Null(StarForceTexts.Status(26, false));
        Assert.Null(StarForceTexts.Status(-1, true));
    }

    [Fact]
    public void Records_are_written_compactly_with_their_members_in_order()
    {
        Assert.Equal("""{"Name":"","TotalCost":0,"TotalTry":0,"TotalDestroy":0,"ZeroHighestStar":0,"SeventeenHighestStar":0,"TwentyHighestStar":0}""",
            StarForceJson.Write(new UserData()));
        Assert.Equal("""{"Name":"小楓\"q\"","TotalCost":1234,"TotalTry":56,"TotalDestroy":7,"ZeroHighestStar":22,"SeventeenHighestStar":19,"TwentyHighestStar":21}""",
            StarForceJson.Write(new UserData("小楓\"q\"", 1234, 56, 7, 22, 19, 21)));
        Assert.Equal("""{"Name":"","Time":"","TotalCost":0,"TotalTry":0,"HighestStar":0,"Owner":""}""", StarForceJson.Write(new RankStar()));
        var entry = new RankStar("阿明", "2026-12-26 15:04", 450, 50, 17) { Owner = "uid1" };
        // Shared by the single entry and the list, to show that an entry nested in a board is
        // written just as it is alone.
        const string entryText = """{"Name":"阿明","Time":"2026-12-26 15:04","TotalCost":450,"TotalTry":50,"HighestStar":17,"Owner":"uid1"}""";
        Assert.Equal(entryText, StarForceJson.Write(entry));
        Assert.Equal("""{"list":[]}""", StarForceJson.Write(RankStarList.Empty()));
        Assert.Equal("{\"list\":[" + entryText + "]}", StarForceJson.Write(new RankStarList { list = [entry] }));
    }

    [Fact]
    public void Reading_goes_by_member_name_with_defaults_for_missing_members()
    {
        // Members arrive out of order, with an unknown array among them: the array is skipped and
        // absent numbers become 0.
        Assert.True(StarForceJson.TryRead("""{"TwentyHighestStar":21,"Extra":[1,2],"Name":"舊","TotalTry":3}""", out UserData? user));
        Assert.Equal(("舊", 0, 3, 0, 0, 0, 21),
            (user.Name, user.TotalCost, user.TotalTry, user.TotalDestroy, user.ZeroHighestStar, user.SeventeenHighestStar, user.TwentyHighestStar));
        // The next write stores all seven members.
        Assert.Equal("""{"Name":"舊","TotalCost":0,"TotalTry":3,"TotalDestroy":0,"ZeroHighestStar":0,"SeventeenHighestStar":0,"TwentyHighestStar":21}""",
            StarForceJson.Write(user));

        // A board entry written before entries had owners reads with none.
        Assert.True(StarForceJson.TryRead("""{"list":[{"Name":"老玩家","Time":"2021-05-01 03:15","TotalCost":99,"TotalTry":11,"HighestStar":16}]}""", out RankStarList? board));
        var old = Assert.Single(board.list!);
        Assert.Equal(("老玩家", "2021-05-01 03:15", 99, 11, 16, null), (old.Name, old.Time, old.TotalCost, old.TotalTry, old.HighestStar, old.Owner));
        // A board without a list member reads as an empty list, not a null one.
        Assert.True(StarForceJson.TryRead("{}", out board));
        Assert.Empty(board.list!);
    }

    /// <summary>
    /// Covers broken JSON, the wrong shape, mistyped members and a number beyond the 32-bit maximum
    /// of 2147483647. The text null is valid JSON that deserializes to a null object, so it has to
    /// be refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"TotalTry":"many"}""")]
    [InlineData("""{"TotalTry":99999999999}""")]
    [InlineData("""{"Name":5}""")]
    [InlineData("null")]
    public void Texts_that_are_not_totals_do_not_read(string text) => Assert.False(StarForceJson.TryRead(text, out UserData? _));

    /// <summary>
    /// A null entry is legal JSON for a list of objects, so it must be rejected on purpose;
    /// otherwise later code would meet a null while walking the board.
    /// </summary>
    [Theory]
    [InlineData("""{"list":[null]}""")]
    [InlineData("""{"list":{}}""")]
    [InlineData("""{"list":[1]}""")]
    [InlineData("{")]
    public void Texts_that_are_not_boards_do_not_read(string text) => Assert.False(StarForceJson.TryRead(text, out RankStarList? _));

    [Fact]
    public void Written_records_read_back()
    {
        // Six different numbers, so two members swapped on the way out or back would show.
        var user = new UserData("a", 1, 2, 3, 4, 5, 6);
        Assert.True(StarForceJson.TryRead(StarForceJson.Write(user), out UserData? back));
        Assert.Equal(JsonSerializer.Serialize(user, StarForceJson.Options), JsonSerializer.Serialize(back, StarForceJson.Options));
    }
}
