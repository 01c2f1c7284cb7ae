using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Editor;

// The Basic section's final-stat rows.
public sealed partial class EquipDetailsManage
{
    /// <summary>
    /// Sums the final layer of the item (flames included) and rebuilds the rows: one per non-zero
    /// final, each the screen's width by a twentieth of its height.
    /// </summary>
    public void RefreshDetails()
    {
        EquipDetailsContent.ClearChildren();
        var e = CurrentSelectEquipment;
        FinalStatRows.Sum(e);
        var size = new UiVector(Screen.Width, Screen.Height * 5 / 100);
        foreach (var value in FinalStatRows.Texts(e))
        {
            var row = EquipmentDetailsElement.Instantiate();
            EquipDetailsContent.AddChild(row);
            var text = (Text)row.GetChild(0);
            text.Value = "";
            text.Value = value;
            row.SizeDelta = size;
            GameTaskCenter.CheckFontSize(row);
        }
    }
}
