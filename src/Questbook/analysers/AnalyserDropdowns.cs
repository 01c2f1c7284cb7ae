using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Analysers;

/// <summary>
/// The parts both analyser pages build alike, and the refills of their cascade dropdowns: a
/// refill puts the prompt at position 0 and never raises the change event.
/// </summary>
internal static class AnalyserDropdowns
{
    /// <summary>
    /// The page's title, return and help buttons, and the group of its cascade dropdowns, each
    /// after its caption.
    /// </summary>
    public static Dropdown[] AddHeader(PanelManageBase page, Panel panel, string title, (string Dropdown, string Caption)[] fields,
        out Text titleText, out Node selectGroup, out Text[] captions)
    {
        titleText = PageLayout.AddTitle(panel, title);
        page.ReturnBtn = PageLayout.AddReturnButton(panel);
        page.AdvanceBtn = PageLayout.AddButton(panel, "AdvanceBtn", "說明");
        var group = selectGroup = panel.Add(new Node("SelectGroup"));
        captions = fields.Select(f => group.Add(new Text(f.Dropdown.Replace("Dropdown", "Label"), f.Caption, 32, "Font32"))).ToArray();
        return fields.Select(f => group.Add(new Dropdown(f.Dropdown))).ToArray();
    }

    /// <summary>The help panel, hidden, with its text and close button.</summary>
    public static void AddHelp(PanelManageBase page, Panel panel, string text)
    {
        var help = page.AdvancePanel = panel.Add(new Node("AdvancePanel"));
        help.Add(new Text("HelpTitleText", "使用說明", 36, "Font36"));
        help.Add(new Text("HelpText", text, 32, "Font32"));
        page.AdvanceReturnBtn = PageLayout.AddButton(help, "AdvanceReturnBtn", "關閉");
        help.SetActive(false);
    }

    public static void Fill(Dropdown dropdown, string prompt, IEnumerable<string> options)
    {
        dropdown.SetOptionsWithoutNotify(options.Prepend(prompt));
        dropdown.SetValueWithoutNotify(0);
    }

    /// <summary>The jobs of group <paramref name="group"/> behind the job prompt.</summary>
    public static void FillJobs(Dropdown jobs, int group) => Fill(jobs, "選擇職業", AnalyserJobs.InGroup(group).Select(j => j.Caption));

    /// <summary>
    /// What a part choice offers the job: the item prompt and the part's list; for the weapon of a
    /// job with several weapon kinds, the kinds instead and no item dropdown until one is chosen.
    /// The weapon-kind dropdown shows only while it offers kinds.
    /// </summary>
    public static void FillPartItems(Dropdown weaponTypes, Dropdown items, AnalyserPart? part, AnalyserJob? job, int jobTypeIndex,
        IReadOnlyDictionary<string, IReadOnlyList<string>> labels)
    {
        Fill(items, "選擇裝備", []);
        if (part?.Source == PartSource.Weapon && job?.WeaponTypeList is { } kinds)
        {
            weaponTypes.SetActive(true);
            Fill(weaponTypes, "選擇武器", labels[kinds]);
            items.ClearOptions();
            return;
        }
        weaponTypes.ClearOptions();
        weaponTypes.SetActive(false);
        if (AnalyserCatalogue.ItemList(part, job, jobTypeIndex) is { } list) items.AddOptions(labels[list.List]);
    }

    /// <summary>The item prompt and the weapons of kind <paramref name="kind"/> of the job.</summary>
    public static void FillKindItems(Dropdown items, ItemLabelEdition edition, AnalyserJob? job, int kind,
        IReadOnlyDictionary<string, IReadOnlyList<string>> labels)
    {
        var list = job?.WeaponTypeList is { } kinds ? edition.WeaponListOfKind(kinds, kind) : null;
        Fill(items, "選擇裝備", list is null ? [] : labels[list]);
    }

    /// <summary>Each cascade dropdown's change runs its level, 0 for the first.</summary>
    public static void WireCascade(IReadOnlyList<Dropdown> cascade, Action<Dropdown, int> level)
    {
        for (var i = 0; i < cascade.Count; i++)
        {
            var (dropdown, index) = (cascade[i], i);
            dropdown.OnValueChanged.AddListener(_ => level(dropdown, index));
        }
    }

    /// <summary>Each input's end of edit reads it with its number, 1 for the first.</summary>
    public static void WireInputs(IReadOnlyList<InputField> inputs, Action<InputField, int> read)
    {
        for (var i = 0; i < inputs.Count; i++)
        {
            var (input, index) = (inputs[i], i + 1);
            input.OnEndEdit.AddListener(_ => read(input, index));
        }
    }
}
