/*
 * Ties the guide centre's buttons to the pages they open, as static data filled once when the type
 * is initialised. Group codes join the tables: an entry's GroupCode is the Code of a content
 * group, and that code divided by 100 is the Index of a heading. BuildEntries expands compact rows
 * into navigation entries, some carrying an action that stores a section number in a static field
 * of the page class. That action has to run before the page is shown, because the page reads the
 * number when it refreshes. Panel names are the keys under which InformationLayer registers pages
 * with the centre, so table and pages meet on these strings.
 */
namespace Questbook.Info;

/// <summary>One heading of the centre: its button, its group of sub-buttons and its caption.</summary>
public sealed record InfoHeading(int Index, string Button, string Group, string Caption);

/// <summary>One content group of the centre, by its code (category × 100 + position).</summary>
public sealed record InfoContentGroup(int Code, string SubButton, string Group, string Caption);

/// <summary>
/// One navigation code of the centre: the button that sends it (none for the codes that only
/// code calls), the page it shows, the entry section it writes first, and the event it logs.
/// </summary>
public sealed record GuideEntry(int Code, string? Button, string Caption, int GroupCode, string Panel, Action? WriteEnterPoint, string Event);

/// <summary>
/// An entry of our own inside a content group: it opens a page the code table does not name,
/// writing the page's entry value first where it has one, and logs nothing.
/// </summary>
public sealed record InfoExtraEntry(string Button, string Caption, int GroupCode, string Panel, Action? WriteEnterPoint);

/// <summary>The centre's headings, content groups, navigation codes and the entries of our own.</summary>
public static class InfoGuideTable
{
    /// <summary>
    /// Page classes such as MustSeeManage and MoveManage take their panel name from these
    /// constants, and InformationLayer files each page under its node's name. Using the constant on
    /// both sides keeps an entry's Panel and the registered key equal; a literal typed elsewhere
    /// could drift apart from it.
    /// </summary>
    public const string MustSeePanel = "Info_MustSeePanel";
    public const string QAPanel = "Info_QAPanel";
    public const string NewBie200Panel = "Info_Extra_NewBie200Panel";
    public const string EquipConceptPanel = "Info_Extra_EquipConceptPanel";
    public const string RulesPanel = "Info_Extra_RulesPanel";
    public const string ParticipationPanel = "Info_Extra_ParticipationPanel";
    public const string AfterFifthPanel = "Info_Extra_AfterFifthPanel";
    public const string ExpBuffPanel = "Info_Useful_ExpBuffPanel";
    public const string DropPanel = "Info_Useful_DropPanel";
    public const string LLPanel = "Info_Useful_LLPanel";
    public const string Pro200Panel = "Info_Useful_Pro200Panel";
    public const string EquipStatusPanel = "Info_Useful_EquipStatusPanel";
    public const string CashSharePanel = "Info_Useful_CashSharePanel";
    public const string MovePanel = "Info_Useful_MovePanel";
    public const string TransServerPanel = "Info_Useful_TransServerPanel";
    public const string GameSettingPanel = "Info_Technique_GameSettingPanel";
    public const string EarnMesoPanel = "Info_Technique_EarnMesoPanel";
    public const string CommandPanel = "Info_Technique_CommandPanel";
    public const string CashPanel = "Info_System_CashPanel";
    /// <summary>
    /// The special and personal systems are each spread over two pages within one content group, so
    /// the group code alone does not tell which page an entry opens. Codes 30201 to 30205 go to the
    /// first special page and 30206 to 30209 to the second.
    /// </summary>
    public const string SpecialP1Panel = "Info_System_SpecialP1Panel";
    public const string SpecialP2Panel = "Info_System_SpecialP2Panel";
    public const string PersonalP1Panel = "Info_System_PersonalP1Panel";
    public const string PersonalP2Panel = "Info_System_PersonalP2Panel";
    public const string EquipPanel = "Info_System_EquipPanel";
    public const string BattlePanel = "Info_System_BattlePanel";
    public const string BossInfoOnePanel = "Info_Boss_InfoOnePanel";
    public const string BossInfoTwoPanel = "Info_Boss_InfoTwoPanel";

    // Pages of ours that no code of the table names.
    public const string CargoPanel = "Info_Daily_CargoPanel";
    /// <summary>
    /// Four extra entries share this one page. They differ in the number given to
    /// NovaGroupManage.SetEnterType, 1 to 4, which picks the job panel that the page's refresh
    /// shows.
    /// </summary>
    public const string NovaPanel = "Info_Job_NovaPanel";
    public const string CashBoxPanel = "Info_Cash_CashBoxPanel";
    public const string EquipExchangePanel = "Info_Equip_ExchangePanel";

    /// <summary>The name of the level-statistics article's link (code 20105).</summary>
    public const string LevelStatisticLink = "LevelStatisticArticle";

    /// <summary>
    /// The entry with this code has "" as its Panel, so it has to be recognised by its code and
    /// cannot be handled by looking up a page.
    /// </summary>
    public const int LevelStatisticCode = 20105;

    /// <summary>
    /// Index is the hundreds part of the content group codes below: group 304 gives 304 / 100 = 3,
    /// the heading "SystemBtn".
    /// </summary>
    public static readonly IReadOnlyList<InfoHeading> Headings = new InfoHeading[]
    {
        new(1, "NewBieBtn", "NewBie_Group", "新手專區"),
        new(2, "AdvBtn", "Advance_Group", "進階攻略"),
        new(3, "SystemBtn", "System_Group", "系統介紹"),
        new(4, "TopicQuestBtn", "TopicQuest_Group", "主題任務"),
        new(5, "JobBtn", "Job_Group", "職業介紹"),
        new(6, "BossBtn", "Boss_Group", "Boss資訊"),
    };

    /// <summary>
    /// A code here is also the GroupCode of entries and extras and a key of GroupTexts and
    /// GroupJobs, so renumbering a group means changing it in all of those. For example, 505 is
    /// heading 5, position 5; it has a text and four extras, but no row in GroupJobs.
    /// </summary>
    public static readonly IReadOnlyList<InfoContentGroup> ContentGroups = new InfoContentGroup[]
    {
        new(101, "NewBie_MustSeeBtn", "Info_MustSeeGroup", "新手必看"),
        new(102, "NewBie_QABtn", "Info_QAGroup", "常見問題"),
        new(103, "NewBie_ExtraBtn", "Info_ExtraGroup", "延伸閱讀"),
        new(201, "Advance_UsefulBtn", "Info_UsefulGroup", "實用資訊"),
        new(202, "Advance_TechniqueBtn", "Info_TechniqueGroup", "技巧分享"),
        new(301, "System_CashBtn", "Info_CashGroup", "現金系統"),
        new(302, "System_SpecialBtn", "Info_SpecialGroup", "特殊系統"),
        new(303, "System_PersonalBtn", "Info_PersonalGroup", "個人成長"),
        new(304, "System_EquipBtn", "Info_EquipGroup", "裝備系統"),
        new(305, "System_BattleBtn", "Info_BattleGroup", "戰鬥系統"),
        new(401, "TopicQuest_TopicBtn", "Info_TopicGroup", "主題任務"),
        new(402, "TopicQuest_DailyBtn", "Info_DailyGroup", "每日任務"),
        new(501, "Job_AdventrueBtn", "Info_AdventrueGroup", "冒險家"),
        new(502, "Job_CygnusKnightBtn", "Info_CygnusKnightGroup", "皇家騎士團"),
        new(503, "Job_HeroBtn", "Info_HeroGroup", "英雄團"),
        new(504, "Job_ResistanceBtn", "Info_ResistanceGroup", "末日反抗軍"),
        new(505, "Job_NovaBtn", "Info_NovaGroup", "超新星"),
        new(506, "Job_FloraBtn", "Info_FloraGroup", "雷普族"),
        new(507, "Job_SengokuBtn", "Info_SengokuGroup", "曉之陣"),
        new(508, "Job_OtherBtn", "Info_OtherGroup", "其他職業"),
        new(601, "Boss_InfoBtn", "Info_BossInfoGroup", "Boss資訊"),
        new(602, "Boss_PassBtn", "Info_BossPassGroup", "Boss通關"),
    };

    /// <summary>Every code of the table, in the table's order: 59 with a button, 30309 and 2001 without.</summary>
    public static readonly IReadOnlyList<GuideEntry> Entries = BuildEntries();

    /// <summary>The entries of our own, logging nothing.</summary>
    public static readonly IReadOnlyList<InfoExtraEntry> Extras = new InfoExtraEntry[]
    {
        new("To_Cash_CashBoxBtn", "現金寶箱", 301, CashBoxPanel, null),
        new("To_Equip_ExchangeBtn", "裝備交換", 304, EquipExchangePanel, null),
        new("To_Daily_CargoBtn", "貨物運送", 402, CargoPanel, null),
        new("To_Nova_KaiserBtn", "凱撒", 505, NovaPanel, () => NovaGroupManage.SetEnterType(1)),
        new("To_Nova_AngelicBusterBtn", "天使破壞者", 505, NovaPanel, () => NovaGroupManage.SetEnterType(2)),
        new("To_Nova_CadenaBtn", "卡蒂娜", 505, NovaPanel, () => NovaGroupManage.SetEnterType(3)),
        new("To_Nova_KainBtn", "凱殷", 505, NovaPanel, () => NovaGroupManage.SetEnterType(4)),
    };

    /// <summary>Short texts of ours for the groups whose contents the centre does not wire.</summary>
    public static readonly IReadOnlyDictionary<int, string> GroupTexts = new Dictionary<int, string>
    {
        [401] = "主題任務隨版本開放，依劇情順序完成即可領取獎勵。攻略整理中。",
        [402] = "每日任務每天重置，建議固定時間完成。",
        [501] = "此職業群的職業如下，攻略整理中。",
        [502] = "此職業群的職業如下，攻略整理中。",
        [503] = "此職業群的職業如下，攻略整理中。",
        [504] = "此職業群的職業如下，攻略整理中。",
        [505] = "選擇職業，查看該職業的攻略。",
        [506] = "此職業群的職業如下，攻略整理中。",
        [507] = "此職業群的職業如下，攻略整理中。",
        [508] = "此職業群的職業如下，攻略整理中。",
        [602] = "挑戰前先確認入場等級、次數限制與時間限制，並備妥藥水與增益道具。攻略整理中。",
    };

    /// <summary>The jobs each job group lists, as job codes (group × 100 + position).</summary>
    public static readonly IReadOnlyDictionary<int, (int First, int Last)> GroupJobs = new Dictionary<int, (int, int)>
    {
        // Both ends are included: 508 runs from 800 to 805, the six jobs JobCodeNames keeps in its
        // last group. The first code is the group's position times 100, so 506 starts at 600.
        // Group 505 is left out, as its four jobs are reached through Extras.
        [501] = (100, 114),
        [502] = (200, 205),
        [503] = (300, 305),
        [504] = (400, 406),
        [506] = (600, 602),
        [507] = (700, 701),
        [508] = (800, 805),
    };

    /// <summary>
    /// Runs while the static fields are being initialised, in the order they are written, so it
    /// must not read Extras, GroupTexts or GroupJobs: they are declared after Entries and are still
    /// null at that moment. The constants can be used freely. The order of the calls is the order
    /// of the resulting list.
    /// </summary>
    private static List<GuideEntry> BuildEntries()
    {
        var list = new List<GuideEntry>();
        // Adds one entry per button, counting code and section number up together while group,
        // panel and event stay the same. With first 30206 and firstPoint 6, the third button
        // (index 2) gets code 30208 and section 8. When setEnter is null, firstPoint has no
        // effect.
        void Range(int first, int group, string panel, Action<int>? setEnter, int firstPoint, string analytics, params (string Button, string Caption)[] buttons)
        {
            for (var i = 0; i < buttons.Length; i++)
            {
                // Declared inside the loop so that each action captures its own number. A lambda
                // that captured i instead would see its final value, and all the buttons of a
                // range would write the same section.
                var point = firstPoint + i;
                // A page without sections keeps a null action, which tells the caller there is
                // nothing to write.
                Action? write = setEnter is null ? null : () => setEnter(point);
                list.Add(new GuideEntry(first + i, buttons[i].Button, buttons[i].Caption, group, panel, write, analytics));
            }
        }

        // Codes 10101 to 10108 write sections 1 to 8, within the 0 to 8 that MustSeeManage accepts
        // when it refreshes. The buttons stand in the order of that page's section words, so
        // moving a pair changes both its code and the section it opens.
        Range(10101, 101, MustSeePanel, MustSeeManage.SetEnterPoint, 1, "v0.8.0_ToMustSee",
            ("To_MustSee_BasicBtn", "基本介紹"), ("To_MustSee_SafetyBtn", "帳號安全"), ("To_MustSee_JobBtn", "職業選擇"),
            ("To_MustSee_CashEventBtn", "現金活動"), ("To_MustSee_SpendAdviceBtn", "消費建議"), ("To_MustSee_CommonWordsBtn", "常用術語"),
            ("To_MustSee_WrongInfoBtn", "錯誤資訊"), ("To_MustSee_RegistBtn", "註冊帳號"));
        Range(10201, 102, QAPanel, QAManage.SetEnterPoint, 1, "v0.8.0_ToQA",
            ("To_QA_DownloadBtn", "下載問題"), ("To_QA_LoginBtn", "登入問題"), ("To_QA_OpenBtn", "開啟問題"), ("To_QA_RunBtn", "執行問題"));
        // A range has a single panel, so these five buttons, each with a page of its own, need
        // five calls even though they log the same event.
        Range(10301, 103, NewBie200Panel, null, 0, "v0.8.0_ToExtra", ("To_Extra_NewBie200Btn", "新手到200等"));
        Range(10302, 103, EquipConceptPanel, null, 0, "v0.8.0_ToExtra", ("To_Extra_EquipConceptBtn", "裝備觀念"));
        Range(10303, 103, RulesPanel, null, 0, "v0.8.0_ToExtra", ("To_Extra_RulesBtn", "遊戲規範"));
        Range(10304, 103, ParticipationPanel, null, 0, "v0.8.0_ToExtra", ("To_Extra_ParticipationBtn", "活動參與"));
        Range(10305, 103, AfterFifthPanel, null, 0, "v0.8.0_ToExtra", ("To_Extra_AfterFifthBtn", "五轉之後"));
        Range(20101, 201, ExpBuffPanel, null, 0, "v0.8.0_ToExpBuff", ("To_Useful_ExpBtn", "經驗值加成"));
        Range(20102, 201, DropPanel, null, 0, "v0.8.0_ToDrop", ("To_Useful_DropBtn", "掉寶率"));
        Range(20103, 201, LLPanel, null, 0, "v0.8.0_ToQuickLL", ("To_Useful_LLBtn", "連結技能與戰地"));
        Range(20104, 201, Pro200Panel, null, 0, "v0.8.0_ToPro200", ("To_Useful_Pro200Btn", "200等攻略"));
        // 20105 opens an outside article and shows no page.
        list.Add(new GuideEntry(LevelStatisticCode, "To_Useful_TenMinBtn", "等級統計（外部文章）", 201, "", null, "v0.8.0_ToLevelStatistic"));
        // Numbering resumes at 20106 because 20105 was added by hand just before.
        Range(20106, 201, EquipStatusPanel, null, 0, "v0.8.0_ToEquipStatus", ("To_Useful_EquipStatusBtn", "裝備屬性"));
        Range(20107, 201, CashSharePanel, null, 0, "v0.8.0_ToCashShare", ("To_Useful_CashShareBtn", "現金道具共享"));
        Range(20108, 201, MovePanel, null, 0, "v0.8.0_ToMove", ("To_Useful_MoveBtn", "移動方式"));
        Range(20109, 201, TransServerPanel, null, 0, "v0.8.0_ToTransServer", ("To_Useful_TransServerBtn", "伺服器轉移"));
        Range(20201, 202, GameSettingPanel, null, 0, "v0.8.0_ToGameSetting", ("To_Technique_GameSettingBtn", "遊戲設定"));
        Range(20202, 202, EarnMesoPanel, null, 0, "v0.8.0_ToEarnMeso", ("To_Technique_EarnMesoBtn", "賺錢攻略"));
        Range(20203, 202, CommandPanel, null, 0, "v0.8.0_ToCommand", ("To_Technique_CommandBtn", "常用指令"));
        Range(30101, 301, CashPanel, CashSystemManage.SetEnterPoint, 1, "v0.8.0_ToCashSystem",
            ("To_Cash_CashStoreBtn", "現金商城"), ("To_Cash_MVPBtn", "MVP等級"), ("To_Cash_MesoShopBtn", "楓幣商店"), ("To_Cash_CurrencyBtn", "貨幣種類"));
        Range(30201, 302, SpecialP1Panel, SpecialP1Manage.SetEnterPoint, 1, "v0.8.0_ToSpecialSystem",
            ("To_Special_HDBtn", "HD系統"), ("To_Special_MileBtn", "里程系統"), ("To_Special_GuildBtn", "公會"),
            ("To_Special_MonsterCollectionBtn", "怪物收藏"), ("To_Special_AuctionBtn", "拍賣場"));
        // The section numbers carry on from the first special page instead of restarting: 30206
        // writes 6 and 30209 writes 9.
        Range(30206, 302, SpecialP2Panel, SpecialP2Manage.SetEnterPoint, 6, "v0.8.0_ToSpecialSystem",
            ("To_Special_GuideBtn", "遊戲指南"), ("To_Special_RuneBtn", "輪迴符文"), ("To_Special_PetBtn", "寵物"), ("To_Special_FamiliarBtn", "萌獸"));
        Range(30301, 303, PersonalP1Panel, PersonalP1Manage.SetEnterPoint, 1, "v0.8.0_ToPersonalSystem",
            ("To_Personal_TraitsBtn", "性向"), ("To_Personal_ProfessionBtn", "專業技術"), ("To_Personal_AbilityBtn", "內在能力"), ("To_Personal_LinkBtn", "連結技能"));
        // Here the numbers do restart on the second page: 30305 writes 1, so 30307 writes 3. Code
        // and section number therefore have no fixed relation across pages, and firstPoint must be
        // set for each range.
        Range(30305, 303, PersonalP2Panel, PersonalP2Manage.SetEnterPoint, 1, "v0.8.0_ToPersonalSystem",
            ("To_Personal_HyperStateBtn", "極限屬性"), ("To_Personal_LegionBtn", "戰地系統"), ("To_Personal_VMatrixBtn", "V矩陣"), ("To_Personal_ArcBtn", "祕法符文"));
        // 30309 has no button; its section 5 names none of the page's sections.
        list.Add(new GuideEntry(30309, null, "", 303, PersonalP2Panel, () => PersonalP2Manage.SetEnterPoint(5), "v0.8.0_ToPersonalSystem"));
        // Codes 801 to 806 do not start with their group's code, 304, which is why the group is
        // passed in and not computed from the code. Most of these numbers are also job codes in
        // GroupJobs, so the two kinds must not share a lookup.
        Range(801, 304, EquipPanel, EquipSystemManage.SetEnterPoint, 1, "v0.8.0_ToEquipSystem",
            ("To_Equip_TypeBtn", "裝備種類"), ("To_Equip_PotentialBtn", "潛在能力"), ("To_Equip_ScrollBtn", "咒文痕跡"),
            ("To_Equip_StarForceBtn", "星力強化"), ("To_Equip_FlameBtn", "附加能力"), ("To_Equip_TodBtn", "裝備繼承"));
        // The battle guide logs the equipment-system event: there is no battle event.
        Range(30501, 305, BattlePanel, BattleManage.SetEnterPoint, 1, "v0.8.0_ToEquipSystem", ("To_Battle_Btn", "戰鬥系統"));
        // These two button names lack the "To_" prefix of the other entries, so a button's name
        // cannot be built from a pattern.
        Range(1901, 601, BossInfoOnePanel, null, 0, "v0.8.0_ToBossInfo", ("Info_Boss_InfoOneBtn", "Boss列表"));
        // Its page is also the one 2001 shows, with a different event, so a panel name does not
        // identify a single entry.
        Range(1902, 601, BossInfoTwoPanel, null, 0, "v0.8.0_ToBossInfo", ("Info_Boss_InfoTwoBtn", "Boss攻略"));
        // 2001 names a boss guide of its own; the boss guide page stands in, so the centre is
        // never left without a page shown.
        list.Add(new GuideEntry(2001, null, "", 601, BossInfoTwoPanel, null, "v0.8.0_ToBossGuide"));
        return list;
    }
}
