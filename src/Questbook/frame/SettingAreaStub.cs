using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The settings layer's pages (temporary until the settings pages land).</summary>
public sealed class SettingArea
{
    public static SettingArea Build(Canvas settingCanvas, Canvas mainCanvas, Canvas[] areaLayers)
    {
        var page = new PlaceholderManage("SettingBasicPanel", "設定") { LastPanel = null };
        settingCanvas.AddChild(page.Page);
        return new SettingArea();
    }
}
