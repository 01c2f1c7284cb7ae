using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The event layer's pages: the hub first, then the history pages it opens, each returning to it;
/// the older golden-apple page and the new-attendance page are held by the hub and opened by nothing.
/// </summary>
public sealed record EventLayer(EventBasicManage Hub, EventAppleManage Apple, EventBeautyManage Beauty, EventPetManage Pet,
    EventSundayManage Sunday, EventFashionManage Fashion, PlaceholderManage NewAttendance)
{
    /// <summary>The history pages the hub opens, in the order of its buttons.</summary>
    public IReadOnlyList<EventHistoryManage> Histories => new EventHistoryManage[] { Apple, Beauty, Pet, Sunday };

    /// <summary>Builds the pages into the event layer; the hub returns to <paramref name="mainCanvas"/>.</summary>
    public static EventLayer Build(Canvas eventCanvas, Canvas mainCanvas)
    {
        var hub = new EventBasicManage { LastCanvas = mainCanvas, CurrentCanvas = eventCanvas };
        eventCanvas.AddChild(hub.Page);
        T Page<T>(T page, Panel node) where T : PanelManageBase
        {
            page.LastPanel = hub.Page;
            node.SetActive(false);
            eventCanvas.AddChild(node);
            return page;
        }
        var apple = new EventAppleManage();
        var beauty = new EventBeautyManage();
        var pet = new EventPetManage();
        var sunday = new EventSundayManage();
        var fashion = new EventFashionManage();
        var newAttendance = new PlaceholderManage("Attend_NewHDPanel", "新出席活動");
        Page(apple, apple.Page);
        Page(beauty, beauty.Page);
        Page(pet, pet.Page);
        Page(sunday, sunday.Page);
        Page(fashion, fashion.Page);
        Page(newAttendance, newAttendance.Page);
        hub.Gacha_ApplePanel = apple.Page;
        hub.Gacha_BeautyPanel = beauty.Page;
        hub.Gacha_PetPanel = pet.Page;
        hub.Attend_SundayPanel = sunday.Page;
        hub.Gacha_FashionPanel = fashion.Page;
        hub.Attend_NewHDPanel = newAttendance.Page;
        Last = new EventLayer(hub, apple, beauty, pet, sunday, fashion, newAttendance);
        return Last;
    }

    /// <summary>The layer built last, for the desktop program's tools and for tests.</summary>
    public static EventLayer? Last { get; private set; }
}
