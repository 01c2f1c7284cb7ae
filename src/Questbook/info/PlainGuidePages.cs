using Questbook.Info.Guides;

namespace Questbook.Info;

// The plain guide pages that only show their article: each returns to the page that opened it.

/// <summary>The cash-shop boxes guide.</summary>
public sealed class CashBoxManage() : GuideArticleManage(GuidePanels.CashBox, "CashBox");

/// <summary>The in-game commands guide.</summary>
public sealed class CommandManage() : GuideArticleManage(GuidePanels.Command, "Command");

/// <summary>The drop-rate guide.</summary>
public sealed class DropManage() : GuideArticleManage(GuidePanels.Drop, "Drop");

/// <summary>The guide to earning mesos.</summary>
public sealed class EarnMesoManage() : GuideArticleManage(GuidePanels.EarnMeso, "EarnMeso");

/// <summary>The equipment-exchange guide.</summary>
public sealed class EquipExchangeManage() : GuideArticleManage(GuidePanels.EquipExchange, "EquipExchange");

/// <summary>The EXP-buff guide.</summary>
public sealed class ExpBuffManage() : GuideArticleManage(GuidePanels.ExpBuff, "ExpBuff");

/// <summary>The guide to life after the fifth job advancement.</summary>
public sealed class AfterFifthManage() : GuideArticleManage(GuidePanels.AfterFifth, "AfterFifth");

/// <summary>The newcomers' road to level 200.</summary>
public sealed class NewBie200Manage() : GuideArticleManage(GuidePanels.NewBie200, "NewBie200");

/// <summary>The guide to taking part in events.</summary>
public sealed class ParticipationManage() : GuideArticleManage(GuidePanels.Participation, "Participation");

/// <summary>The game-rules guide.</summary>
public sealed class RulesManage() : GuideArticleManage(GuidePanels.Rules, "Rules");

/// <summary>Our guide to reading an item's stats (the centre's equipment-status entry and the menu's deep link 2).</summary>
public sealed class EquipStatusGuideManage() : GuideArticleManage(GuidePanels.EquipStatus, "EquipStatus");

/// <summary>Our guide to sharing cash items between characters.</summary>
public sealed class CashShareGuideManage() : GuideArticleManage(GuidePanels.CashShare, "CashShare");

/// <summary>Our boss guide (the centre's second boss entry and its code 2001).</summary>
public sealed class BossGuideManage() : GuideArticleManage(GuidePanels.BossGuide, "BossGuide");
