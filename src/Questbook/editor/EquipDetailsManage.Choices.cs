using Questbook.Equipment;
using Questbook.Frame;
using static Questbook.Editor.SlotChoiceTables;

namespace Questbook.Editor;

// Which lists, presets and scroll lists a slot and job offer.
public sealed partial class EquipDetailsManage
{
    /// <summary>
    /// The slot setup: the rows redrawn for the item held, the title, the item list (or the
    /// weapon kinds) after the prompt, and which of the Flame, Potential and Scroll sections
    /// exist; the star dropdown shows exactly when the Scroll section does.
    /// </summary>
    public void GetEquipmentType(int Index)
    {
        RefreshDetails();
        var setup = Setup(Index);
        if (setup.Title is { } title) EquipTypeText.Value = title;

        var job = GameDataManager.CurrentJobIndex;
        switch (setup.Items)
        {
            case SlotItems.Fixed:
                AddList(EquipDropdown, setup.List!);
                break;
            case SlotItems.ByJobType:
                if (ByJobType(Index, GameDataManager.CurrentJobTypeIndex) is { } byType) AddList(EquipDropdown, byType.List);
                break;
            case SlotItems.Weapon:
                WeaponSetup(job);
                break;
            case SlotItems.Emblem:
                if (EmblemOf(job) is { } emblem) AddList(EquipDropdown, emblem.List);
                break;
            case SlotItems.SubWeapon:
                if (SubWeaponOf(job) is { List: { } subList }) AddList(EquipDropdown, subList);
                break;
        }

        FlameBtn.SetActive(setup.Flame);
        PotentialBtn.SetActive(setup.Potential);
        ScrollBtn.SetActive(setup.ScrollAndStar);
        StarDropdown.SetActive(setup.ScrollAndStar);
    }

    /// <summary>
    /// Jobs with weapon kinds get the kind dropdown and an empty item list until a kind is
    /// chosen; jobs with one weapon list get it at once and no kind dropdown; any other job an
    /// empty kind dropdown.
    /// </summary>
    private void WeaponSetup(int job)
    {
        WeaponTypeDropdown.SetActive(true);
        if (WeaponKindsOf(job) is { } kinds)
        {
            AddList(WeaponTypeDropdown, kinds.KindList);
        }
        else if (SingleWeaponOf(job) is { } single)
        {
            WeaponTypeDropdown.ClearOptions();
            WeaponTypeDropdown.SetActive(false);
            AddList(EquipDropdown, single.List);
        }
    }

    /// <summary>A weapon kind chosen: the item list of that kind for the job; the item held stays.</summary>
    public void ShowWeaponEnable(int position)
    {
        Rebuild(EquipDropdown, EquipPrompt);
        CurrentWeaponType = position;
        if (KindWeaponList(GameDataManager.CurrentJobIndex, position) is { } list) AddList(EquipDropdown, list);
    }

    private static string? KindWeaponList(int job, int kind) =>
        WeaponKindsOf(job) is { } kinds && kind >= 1 && kind <= kinds.WeaponLists.Length ? kinds.WeaponLists[kind - 1] : null;

    /// <summary>
    /// Step 3 of an item choice: the slot's scroll list after the prompt, and the record of the
    /// family the tables name for the slot and job at the position the option's label stands
    /// for. Newer items without a record, the prompt and options past the list load the blank
    /// record; where no family is named the item stays as it was.
    /// </summary>
    private void LoadPreset(int position)
    {
        var slot = CurrentEquip;
        var jobType = GameDataManager.CurrentJobTypeIndex;
        if (ScrollListOf(slot, jobType) is { } scrolls) AddList(SelectScrollDropdown, scrolls);
        if (PresetCall(slot, GameDataManager.CurrentJobIndex, jobType, CurrentWeaponType, position) is { } call)
            CurrentSelectEquipment = call.Load();
    }

    /// <summary>The catalogue call an item option makes for a slot and job, or null where no family is named.</summary>
    public static CatalogueCall? PresetCall(int slot, int job, int jobType, int weaponKind, int position)
    {
        var edition = SlotEditorLabels.Shared;
        CatalogueCall Call(string? list, ItemFamily family, int type = 0) =>
            new(family, type, list is not null && edition.Holds(list) ? edition.List(list).Position(position) : 0);

        var setup = Setup(slot);
        switch (setup.Items)
        {
            case SlotItems.Fixed:
                return Call(setup.List, FixedFamily(setup.List!)!);
            case SlotItems.ByJobType:
                return ByJobType(slot, jobType) is { } byType ? Call(byType.List, byType.Family) : null;
            case SlotItems.Weapon:
                if (WeaponKindsOf(job) is { } kinds) return Call(KindWeaponList(job, weaponKind), kinds.Family, weaponKind);
                return SingleWeaponOf(job) is { } single ? Call(single.List, single.Family) : null;
            case SlotItems.Emblem:
                return EmblemOf(job) is { } emblem ? Call(emblem.List, emblem.Family) : null;
            case SlotItems.SubWeapon:
                return SubWeaponOf(job) is { } sub ? Call(sub.List, sub.Family) : null;
            default:
                return null;
        }
    }

    /// <summary>A scroll chosen: the position, or the scroll it stands for on this slot and job type; the prompt is 0.</summary>
    public void GetScrollIndex(int position) =>
        ScrollIndex = ScrollIndexOf(CurrentEquip, GameDataManager.CurrentJobTypeIndex, position);
}
