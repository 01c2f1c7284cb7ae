using System.Globalization;
using Questbook.Editor;
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Editor;

/// <summary>
/// The slot editor built on its own over a fresh shared store, with the slot and the job as the
/// set pages and the character detail page would leave them. Statics are put back at the end.
/// </summary>
public sealed class EditorFixture : IDisposable
{
    private readonly StoreFixture store = new();

    public EditorFixture()
    {
        EquipDetailsManage.ResetStaticsForTests();
        Page = new EquipDetailsManage();
    }

    public EquipDetailsManage Page { get; }

    public EquipmentDetails Item => Page.CurrentSelectEquipment;

    /// <summary>The slot, job code and job type the editor reads.</summary>
    public EditorFixture For(int slot, int jobType = 0, int job = -1)
    {
        EquipDetailsManage.CurrentEquip = slot;
        GameDataManager.CurrentJobTypeIndex = jobType;
        GameDataManager.CurrentJobIndex = job;
        return this;
    }

    /// <summary>Runs one frame of the given screen size, as the device reports it.</summary>
    public static void ScreenOf(int width, int height) =>
        new FrameLoop().Tick(new FrameInput { ScreenWidth = width, ScreenHeight = height });

    /// <summary>
    /// A record from a spec such as "Level=100 Def=100 Universal=true": each named property of
    /// <see cref="EquipmentDetails"/> set to the value.
    /// </summary>
    public static EquipmentDetails Record(string spec, string scrolls = "")
    {
        var e = new EquipmentDetails();
        foreach (var pair in spec.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            var property = typeof(EquipmentDetails).GetProperty(name) ?? throw new ArgumentException(name);
            property.SetValue(e, property.PropertyType == typeof(bool) ? bool.Parse(value) : int.Parse(value, CultureInfo.InvariantCulture));
        }
        e.ScrollList = Scrolls(scrolls);
        return e;
    }

    public static List<int> Scrolls(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();

    /// <summary>The non-zero fields of the scroll and star layers, as "ScrollSTR=8 StarDef=26".</summary>
    public static string Gains(EquipmentDetails e) => string.Join(" ", new (string Name, int Value)[]
    {
        ("ScrollSTR", e.ScrollSTR), ("ScrollDEX", e.ScrollDEX), ("ScrollINT", e.ScrollINT), ("ScrollLUK", e.ScrollLUK),
        ("ScrollMaxHP", e.ScrollMaxHP), ("ScrollPAtk", e.ScrollPAtk), ("ScrollMAtk", e.ScrollMAtk), ("ScrollDef", e.ScrollDef),
        ("StarSTR", e.StarSTR), ("StarDEX", e.StarDEX), ("StarINT", e.StarINT), ("StarLUK", e.StarLUK),
        ("StarMaxHP", e.StarMaxHP), ("StarMaxMP", e.StarMaxMP), ("StarPAtk", e.StarPAtk), ("StarMAtk", e.StarMAtk), ("StarDef", e.StarDef),
    }.Where(f => f.Value != 0).Select(f => f.Name + "=" + f.Value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The texts of the final-stat rows, in order.</summary>
    public string[] DetailRows() => Page.EquipDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value).ToArray();

    /// <summary>Each applied-scroll row as "name / effect".</summary>
    public string[] ScrollRows() =>
        Page.ScrollDetailContentTransform.Children.Select(r => ((Text)r.GetChild(0)).Value + " / " + ((Text)r.GetChild(1)).Value).ToArray();

    public void Dispose()
    {
        EquipDetailsManage.ResetStaticsForTests();
        ScreenOf(1080, 2340);
        store.Dispose();
    }
}
