namespace Questbook.Info.Guides;

/// <summary>What one block of a guide is: a paragraph, a picture with its caption, or a button.</summary>
public enum GuideBlockKind
{
    Paragraph,
    Picture,
    Button,
}

/// <summary>
/// One block of a guide's text. A picture or a button names the widget the page places there
/// (<see cref="Widget"/>); its text is the caption.
/// </summary>
public sealed record GuideBlock(GuideBlockKind Kind, string Text, string? Widget = null);

/// <summary>
/// One section of a guide: the word the page's fields start with (null on the plain pages,
/// whose sections do not fold), its header and its blocks in reading order.
/// </summary>
public sealed record GuideSection(string? Key, string Header, IReadOnlyList<GuideBlock> Blocks);

/// <summary>A guide's text as written in its data file: a title, an optional introduction, its sections.</summary>
public sealed record GuideDocument(string Name, string Title, IReadOnlyList<GuideBlock> Intro, IReadOnlyList<GuideSection> Sections)
{
    /// <summary>The section with the given key word, or null.</summary>
    public GuideSection? Section(string key) => Sections.FirstOrDefault(s => s.Key == key);

    /// <summary>Every block, the introduction's first, in reading order.</summary>
    public IEnumerable<GuideBlock> AllBlocks() => Intro.Concat(Sections.SelectMany(s => s.Blocks));
}
