using System.Globalization;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class MainBasicManage
{
    /// <summary>Shows a Sunday: 1 the newest, 2 the previous one, 3 the next one.</summary>
    public void ShowLatestSunday(int Type)
    {
        var lines = GameDataManager.SundayCsv;
        if (lines is null || lines.Length == 0)
        {
            GameDataManager.QueueMessage(ErrorKey.SundayDataBroken, ErrorText.SundayDataBroken);
            return;
        }
        var n = lines.Length;
        switch (Type)
        {
            case 1: SundayIndex = n - 1; break;
            case 2 when SundayIndex >= 2: SundayIndex--; break;
            case 3 when SundayIndex < n - 1: SundayIndex++; break;
        }
        SundayIndex = Math.Clamp(SundayIndex, 0, n - 1);
        // A short line shows its missing bonuses as none rather than failing.
        var columns = lines[SundayIndex].Split(',');
        string Column(int i) => i < columns.Length ? columns[i] : "";
        SundayTitleText.Value = Column(0);
        Sunday1Text.Value = Bonus(1, Column(1));
        Sunday2Text.Value = Bonus(2, Column(2));
        Sunday3Text.Value = Bonus(3, Column(3));

        static string Bonus(int number, string text) => number + ". " + (text.Length == 0 ? "無" : text);
    }

    public void ShowCashEvent() => ShowEvents(cash: true);

    public void ShowVersionEvent() => ShowEvents(cash: false);

    private void ShowEvents(bool cash)
    {
        var selected = cash ? ShowCashEventBtn : ShowVersionEventBtn;
        var other = cash ? ShowVersionEventBtn : ShowCashEventBtn;
        StyleTab(selected, UiColor.Red, markerShown: true);
        StyleTab(other, UiColor.DarkGrey, markerShown: false);

        Parent_ScrollViewContent.ClearChildren();
        var count = 0;
        var now = Time.LocalNow();
        var lines = GameDataManager.LatestCsv ?? Array.Empty<string>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (!LatestEvent.TryParse(lines[i], out var ev)) continue;
            if (now >= ev.End) continue;
            if (cash ? ev.Kind >= 200 : ev.Kind <= 200) continue;

            var row = HomePageEventPrefab.Instantiate();
            row.GetChild(0).GetChild<Text>(0).Value =
                "[" + ev.Name + "]\n" + ev.Start.ToString("MM/dd", CultureInfo.InvariantCulture) + "~" + ev.End.ToString("MM/dd", CultureInfo.InvariantCulture);
            row.GetChild(1).GetChild<Text>(0).Value = ev.Description;
            row.GetChild(2).SetActive(false);
            var link = ev.Link;
            row.GetChild<Button>(3).OnClick.AddListener(() => GoToOfficialWeb(link));
            GameTaskCenter.PrefabPreProcess(1, row);
            Parent_ScrollViewContent.AddChild(row);
            count++;
        }
        selected.GetChild<Text>(1).Value = string.Format(CultureInfo.InvariantCulture, cash ? "課金活動({0})" : "版本活動({0})", count);
    }

    private static void StyleTab(Button tab, UiColor color, bool markerShown)
    {
        var marker = tab.GetChild<Picture>(0);
        marker.Color = color;
        marker.SetActive(markerShown);
        tab.GetChild<Text>(1).Color = color;
    }
}

/// <summary>One event line of "Latest.csv": name, description, kind, start, end, link.</summary>
internal readonly record struct LatestEvent(string Name, string Description, int Kind, DateTime Start, DateTime End, string Link)
{
    /// <summary>
    /// Parses one line; a line with too few columns or a kind or date that does not parse is
    /// refused, so one bad line of a downloaded table never breaks the list.
    /// </summary>
    public static bool TryParse(string line, out LatestEvent result)
    {
        result = default;
        var c = line.Split(',');
        if (c.Length < 6) return false;
        if (!DateTime.TryParseExact(c[3], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)) return false;
        if (!DateTime.TryParseExact(c[4], "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)) return false;
        if (!int.TryParse(c[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)) return false;
        result = new LatestEvent(c[0], c[1], kind, start, end, c[5]);
        return true;
    }
}
