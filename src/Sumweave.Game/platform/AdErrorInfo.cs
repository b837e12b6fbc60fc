namespace Sumweave.Game.Platform;

/// <summary>A failed load or display: the code and a readable message.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message);
