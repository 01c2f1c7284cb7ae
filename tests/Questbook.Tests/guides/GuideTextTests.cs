/*
 * Checks the packaged guide texts and the small line-based format they are written in. One group
 * of tests loads each packaged guide by name and checks its content; the other passes short
 * samples to GuideTexts.Parse to fix how lines become titles, sections and blocks, and which
 * errors they raise. Load and Parse both give a document with a title, introduction blocks and
 * sections.
 */
using Questbook.Info.Guides;

namespace Questbook.Tests.Guides;

public sealed class GuideTextTests
{
    /// <summary>
    /// Taken from the packaged texts themselves, so a newly added guide is covered by the content
    /// tests without a change here.
    /// </summary>
    public static TheoryData<string> Names() => new(GuideTexts.Names());

    [Fact]
    public void Every_guide_page_has_its_text_packaged()
    {
        var expected = new[]
        {
            "AfterFifth", "Battle", "BossGuide", "Cargo", "CashBox", "CashShare", "CashSystem", "Command", "Drop",
            "EarnMeso", "EquipConcept", "EquipExchange", "EquipStatus", "EquipSystem", "ExpBuff", "GameSetting",
            "Move", "MustSee", "NewBie200", "NovaGroup", "Participation", "PersonalP1", "PersonalP2", "Pro200",
            "QA", "QuickLL", "Rules", "SpecialP1", "SpecialP2", "TransServer",
        };
        // The exact list catches a text lost from the package, which the tests driven by Names
        // would not notice. A new guide has to be added here in its sorted place.
        Assert.Equal(expected, GuideTexts.Names());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_guide_text_loads_with_a_title_and_sections_that_say_something(string name)
    {
        var doc = GuideTexts.Load(name);
        Assert.False(string.IsNullOrWhiteSpace(doc.Title));
        Assert.NotEmpty(doc.Sections);
        foreach (var s in doc.Sections)
        {
            Assert.False(string.IsNullOrWhiteSpace(s.Header), $"{name}: a section without a header");
            // A section made only of pictures or buttons fails; it needs at least one paragraph.
            Assert.Contains(s.Blocks, b => b.Kind == GuideBlockKind.Paragraph);
        }
    }

    // Our texts name no real product, publisher or site, and carry no addresses of their own:
    // links are configuration, read by name.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_guide_text_names_no_product_site_or_address(string name)
    {
        string[] banned = ["楓之谷", "maple", "beanfun", "樂豆", "youtube", "巴哈", "gamer.com", "discord", "facebook", "nexon", "gamania", "橘子", "http", "www."];
        var doc = GuideTexts.Load(name);
        var texts = new[] { doc.Title }.Concat(doc.Sections.Select(s => s.Header)).Concat(doc.AllBlocks().Select(b => b.Text));
        // Matches substrings in any letter case, so "http" also finds https addresses. Titles,
        // headers and block texts are searched, but not section keys or widget names.
        foreach (var text in texts)
        foreach (var word in banned)
            Assert.False(text.Contains(word, StringComparison.OrdinalIgnoreCase), $"{name}: \"{text}\" names {word}");
    }

    [Fact]
    public void The_format_reads_intro_sections_pictures_and_buttons_in_order()
    {
        // The raw string drops the indentation of its closing quotes, so each sample line starts
        // at its marker. The blank line and the // line must yield no block.
        var doc = GuideTexts.Parse("""
            # 標題
            介紹。
            // 不顯示
            [LinkBtn] 連結

            ## Download | 下載
            第一段。
            ![Pic_1] 圖說
            ![Pic_2]
            第二段。
            ## 不摺疊的段落
            內容。
            """, "Sample");

        Assert.Equal("標題", doc.Title);
        Assert.Equal(
            [new GuideBlock(GuideBlockKind.Paragraph, "介紹。"), new GuideBlock(GuideBlockKind.Button, "連結", "LinkBtn")],
            doc.Intro);
        // The word before the bar becomes the key by which a folding section is found; a header
        // without a bar has a null key and its whole text as the header.
        Assert.Equal(["Download", null], doc.Sections.Select(s => s.Key));
        Assert.Equal("下載", doc.Sections[0].Header);
        Assert.Equal(
            [
                new GuideBlock(GuideBlockKind.Paragraph, "第一段。"),
                new GuideBlock(GuideBlockKind.Picture, "圖說", "Pic_1"),
                new GuideBlock(GuideBlockKind.Picture, "", "Pic_2"),
                new GuideBlock(GuideBlockKind.Paragraph, "第二段。"),
            ],
            doc.Sections[0].Blocks);
        Assert.Equal("不摺疊的段落", doc.Sections[1].Header);
    }

    /// <summary>
    /// Line numbers count from 1 and name the line where the rule breaks, so for a repeated key or
    /// picture it is the second use. The empty text has no line to name: its empty string is
    /// contained in any message, and only the reason is tested.
    /// </summary>
    [Theory]
    [InlineData("段落\n# 標題", "line 1", "before the title")]
    [InlineData("## A | 段\n", "line 1", "before the title")]
    [InlineData("# 標題\n# 又一個", "line 2", "second title")]
    [InlineData("# 標題\n## A | 一\n## A | 二", "line 3", "used twice")]
    [InlineData("# 標題\n## 一 二 | 段", "line 2", "not a word")]
    [InlineData("# 標題\n## A |", "line 2", "without a header")]
    [InlineData("# 標題\n![P] 一\n![P] 二", "line 3", "placed twice")]
    [InlineData("# 標題\n[Btn]", "line 2", "no caption")]
    [InlineData("# 標題\n[一個 按鈕] 文字", "line 2", "one widget")]
    [InlineData("", "", "no title")]
    public void A_text_off_the_format_fails_with_its_line(string text, string line, string why)
    {
        var e = Assert.Throws<FormatException>(() => GuideTexts.Parse(text, "Bad"));
        // The name given to Parse comes back as a file name at the start of the message, which
        // leads an editor to the right text.
        Assert.StartsWith("Bad.guide", e.Message);
        Assert.Contains(line, e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void A_name_that_is_not_packaged_fails_clearly()
    {
        // A missing guide raises a different exception type from a badly written one, so the two
        // can be told apart.
        var e = Assert.Throws<InvalidOperationException>(() => GuideTexts.Load("NoSuchGuide"));
        Assert.Contains("NoSuchGuide", e.Message);
    }
}
