/*
 * Creates the widgets that pages share, adds each to the given parent and returns it; buttons come
 * back without a click listener, which page controllers add in PanelInit.
 */
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The common parts of the pages: a title, a note, a scrolling body, captioned buttons.</summary>
internal static class PageLayout
{
    public static Text AddTitle(Node page, string title) => page.Add(new Text("TitleText", title, 40, "Font40"));

    public static Text AddNote(Node page, string note) => page.Add(new Text("NoteText", note, 32, "Font32"));

    public static Text AddBody(Node page, string body, out ScrollView scroll)
    {
        scroll = page.Add(new ScrollView("BodyScroll"));
        // The text goes into the scroll view's content, not onto the page itself.
        return scroll.Content.Add(new Text("BodyText", body, 28, "Font28"));
    }

    public static Button AddButton(Node parent, string name, string caption)
    {
        var button = parent.Add(new Button(name));
        // The caption's node name derives from the button's: "ReturnBtn" gives "ReturnText", while
        // a name without "Btn" is reused unchanged.
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 32, "Font32"));
        return button;
    }

    public static Button AddReturnButton(Node page) => AddButton(page, "ReturnBtn", "返回");
}
