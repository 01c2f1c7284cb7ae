using Questbook.Ui;

namespace Questbook.Account;

// The market's rows are plain nodes made from the page's templates; their type tells a layout
// which look a row takes, so the areas' own first children are not drawn as rows.

/// <summary>A post row: 0 item, 1 price, 2 time, 3 description, 4 open, 5 delete, 6 a third button.</summary>
public sealed class MarketPostRowNode(string name) : Node(name);

/// <summary>A post's details: 0 the information block, 1 the reply block, then the reply rows.</summary>
public sealed class MarketDetailsNode(string name) : Node(name);

/// <summary>A reply row: 0 publisher, 1 time, 2 message.</summary>
public sealed class MarketReplyRowNode(string name) : Node(name);
