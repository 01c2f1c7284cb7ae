using Questbook.Ui;

namespace Questbook.Info;

// The kinds of element the boss pages build from their templates. They hold nothing of their
// own; their type tells a layout which look a row takes.

/// <summary>A row of the boss list: child 0 holds the name text, the number and the open button.</summary>
public sealed class BossRowNode(string name) : Node(name);

/// <summary>A difficulty's card: the header, four sections, then the difficulty notes.</summary>
public sealed class BossCardNode(string name) : Node(name);

/// <summary>A section of the card: its caption, then its lines, rows or stage blocks.</summary>
public sealed class BossSectionNode(string name) : Node(name);

/// <summary>A heading: its first child is the text.</summary>
public sealed class BossHeadingNode(string name) : Node(name);

/// <summary>A notes heading: its first child's first child is the text.</summary>
public sealed class BossNoteHeadingNode(string name) : Node(name);

/// <summary>One line of text: its first child.</summary>
public sealed class BossLineNode(string name) : Node(name);

/// <summary>A row of two captioned cells: caption, value, caption, value (the second pair hidden when unused).</summary>
public sealed class BossCellRowNode(string name) : Node(name);

/// <summary>A stage block: its heading, its map row, its parts, then its notes.</summary>
public sealed class BossStageNode(string name) : Node(name);

/// <summary>A part block: its heading, then its rows of cells.</summary>
public sealed class BossPartNode(string name) : Node(name);
