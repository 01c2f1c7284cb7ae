namespace Questbook.Platform;

/// <summary>How a transaction on one node ended: whether it wrote, and the node as it stands afterwards.</summary>
public sealed record TreeTransactionResult(bool Committed, TreeSnapshot Snapshot);
