using Questbook.Info.Guides;

namespace Questbook.Info;

// The plain guide pages that only show their article: each returns to the page that opened it.

/// <summary>The cash-shop boxes guide.</summary>
public sealed class CashBoxManage() : GuideArticleManage(InfoGuideTable.CashBoxPanel, "CashBox");

/// <summary>The in-game commands guide.</summary>
public sealed class CommandManage() : GuideArticleManage(InfoGuideTable.CommandPanel, "Command");

/// <summary>The drop-rate guide.</summary>
public sealed class DropManage() : GuideArticleManage(InfoGuideTable.DropPanel, "Drop");

/// <summary>The guide to earning mesos.</summary>
public sealed class EarnMesoManage() : GuideArticleManage(InfoGuideTable.EarnMesoPanel, "EarnMeso");

/// <summary>The equipment-exchange guide.</summary>
public sealed class EquipExchangeManage() : GuideArticleManage(InfoGuideTable.EquipExchangePanel, "EquipExchange");

/// <summary>The EXP-buff guide.</summary>
public sealed class ExpBuffManage() : GuideArticleManage(InfoGuideTable.ExpBuffPanel, "ExpBuff");

/// <summary>The guide to life after the fifth job advancement.</summary>
public sealed class AfterFifthManage() : GuideArticleManage(InfoGuideTable.AfterFifthPanel, "AfterFifth");

/// <summary>The newcomers' road to level 200.</summary>
public sealed class NewBie200Manage() : GuideArticleManage(InfoGuideTable.NewBie200Panel, "NewBie200");

/// <summary>The guide to taking part in events.</summary>
public sealed class ParticipationManage() : GuideArticleManage(InfoGuideTable.ParticipationPanel, "Participation");

/// <summary>The game-rules guide.</summary>
public sealed class RulesManage() : GuideArticleManage(InfoGuideTable.RulesPanel, "Rules");

/// <summary>Our guide to reading an item's stats (the centre's equipment-status entry and the menu's deep link 2).</summary>
public sealed class EquipStatusGuideManage() : GuideArticleManage(InfoGuideTable.EquipStatusPanel, "EquipStatus");

/// <summary>Our guide to sharing cash items between characters.</summary>
public sealed class CashShareGuideManage() : GuideArticleManage(InfoGuideTable.CashSharePanel, "CashShare");

/// <summary>Our boss guide (the centre's second boss entry and its code 2001).</summary>
public sealed class BossGuideManage() : GuideArticleManage(InfoGuideTable.BossInfoTwoPanel, "BossGuide");
