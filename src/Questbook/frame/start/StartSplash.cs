using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// A splash page, shown while a scene opens: the program's name and a short line under it. The
/// start scene opens on one; the main scene shows one until its menu is ready.
/// </summary>
public sealed class StartSplash : Behaviour
{
    public const string ProgramName = "Questbook";

    public StartSplash(string pageName, string note)
    {
        Page = new Panel(pageName);
        TitleText = Page.Add(new Text("TitleText", ProgramName, 72));
        NoteText = Page.Add(new Text("NoteText", note, 32));
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Text NoteText { get; }
}
