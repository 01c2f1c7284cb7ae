namespace Questbook.Platform;

/// <summary>Why an ad did not load, with the response information of that load.</summary>
public sealed record AdError(int Code, string Message, string ResponseInfo)
{
    public const int NoFill = 3;

    public override string ToString() => $"{Code}: {Message}";
}
