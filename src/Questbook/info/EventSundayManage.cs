using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The Sunday history page. Whenever it loads its data it reads "Sunday.csv" from the local
/// folder, downloading it first when it is missing, and lists the Sundays newest first.
/// </summary>
public sealed class EventSundayManage : PanelManageBase
{
    public readonly ScrollView SundayScroll;
    public readonly Node RowTemplate;

    public EventSundayManage()
    {
        Page = new Panel("Attend_SundayPanel");
        Page.Add(new Text("TitleText", "星期天楓之谷歷史", 44, "Font44"));
        SundayScroll = Page.Add(new ScrollView("SundayScroll"));
        ReturnBtn = PageLayout.AddReturnButton(Page);
        RowTemplate = new Node("SundayRow");
        RowTemplate.Add(new Text("DateText", "", 32, "Font32"));
        RowTemplate.Add(new Text("BonusText", "", 28, "Font28"));
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));

    public override void RefreshPanel() => _ = LoadAsync();

    private async Task LoadAsync()
    {
        SundayScroll.Content.ClearChildren();
        try
        {
            if (!File.Exists(GameDataManager.EventV3SundayPath)) await GameTaskCenter.GetCsvTask(2);
            await GameTaskCenter.ReadCsvFile(2);
        }
        catch (Exception e)
        {
            Log.Error("Sunday table not loaded: " + e.Message);
            return;
        }
        var lines = GameDataManager.SundayCsv ?? Array.Empty<string>();
        for (var i = lines.Length - 1; i >= 1; i--)
        {
            var c = lines[i].Split(',');
            var row = RowTemplate.Instantiate();
            row.GetChild<Text>(0).Value = c[0];
            row.GetChild<Text>(1).Value = string.Join("、", c.Skip(1).Take(3).Where(b => b.Length > 0));
            GameTaskCenter.PrefabPreProcess(3, row);
            SundayScroll.Content.AddChild(row);
        }
    }
}
