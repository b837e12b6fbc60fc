namespace Sumweave.Game.Platform;

/// <summary>An error of the second ad SDK or its consent service.</summary>
public sealed record AdError(int Code, string Message)
{
    public string GetMessage() => Message;
}
