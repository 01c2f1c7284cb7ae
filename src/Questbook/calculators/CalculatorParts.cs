using System.Globalization;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// What the calculator pages share: reading typed figures the same way on every device, sizing
/// their dropdowns to the screen, and the parts their scenes are built from.
/// </summary>
internal static class CalculatorParts
{
    public const string ErrorHead = "發生錯誤:\n";

    /// <summary>A whole number with optional surrounding blanks and a leading sign, in any locale.</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A number that may carry a fraction, with "." as its decimal point in any locale; no grouping.</summary>
    public static bool TryParseDecimal(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>The shortest decimal form, up to 15 significant digits, no grouping.</summary>
    public static string General(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Sizes an opened option list to 28 % of the screen's height and its rows to 7 %.</summary>
    public static void SizeDropdown(Dropdown dropdown)
    {
        dropdown.ListHeight = (int)(0.28 * Screen.Height);
        dropdown.ItemHeight = (int)(0.07 * Screen.Height);
    }

    /// <summary>A labelled input: a row holding its caption and the input.</summary>
    public static InputField AddInput(Node parent, string name, string label, string placeholder,
        InputContentType type = InputContentType.IntegerNumber)
    {
        var row = parent.Add(new Node(name.Replace("Input", "Row")));
        row.Add(new Text(name.Replace("Input", "Label"), label, 28, "Font28"));
        return row.Add(new InputField(name, placeholder) { ContentType = type });
    }

    /// <summary>A labelled dropdown: a row holding its caption and the dropdown.</summary>
    public static Dropdown AddDropdown(Node parent, string name, string label)
    {
        var row = parent.Add(new Node(name.Replace("Dropdown", "Row")));
        row.Add(new Text(name.Replace("Dropdown", "Label"), label, 28, "Font28"));
        return row.Add(new Dropdown(name));
    }

    public static Node AddGroup(Node parent, string name, string heading)
    {
        var group = parent.Add(new Node(name));
        group.Add(new Text(name.Replace("Group", "HeadText"), heading, 32, "Font32"));
        return group;
    }

    public static Text AddResult(Node parent, string initial) =>
        parent.Add(new Text("ResultText", initial, 32, "Font32"));

    /// <summary>A page's help: 1 shows it, 2 hides it, other codes do nothing.</summary>
    public static void SwitchHelp(Node? help, int code)
    {
        if (code == 1) help?.SetActive(true);
        else if (code == 2) help?.SetActive(false);
    }

    /// <summary>Calls <paramref name="read"/> with an input and its index (from 1) at the end of each edit.</summary>
    public static void WireEndEdit(IReadOnlyList<InputField> inputs, Action<InputField, int> read)
    {
        for (var i = 0; i < inputs.Count; i++)
        {
            var input = inputs[i];
            var index = i + 1;
            input.OnEndEdit.AddListener(_ => read(input, index));
        }
    }

    /// <summary>"發生錯誤:\n" and the line of every rejected value, in order.</summary>
    public static string ErrorList(bool[] valid, Func<int, string> line)
    {
        var text = ErrorHead;
        for (var i = 0; i < valid.Length; i++)
            if (!valid[i]) text += line(i);
        return text;
    }

    /// <summary>The help panel, hidden: its title, its text and the button that closes it.</summary>
    public static Panel AddHelp(Node page, string title, string body, out Button close)
    {
        var help = page.Add(new Panel("AdvancePanel"));
        help.Add(new Text("AdvanceTitleText", title, 36, "Font36"));
        help.Add(new Text("AdvanceBodyText", body, 28, "Font28"));
        close = PageLayout.AddButton(help, "AdvanceReturnBtn", "關閉");
        help.SetActive(false);
        return help;
    }
}
