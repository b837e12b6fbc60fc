namespace Sumweave.Game.Platform;

/// <summary>What the next consent-form load delivers (tests script it).</summary>
public enum ConsentFormOutcome { Form, Error, Nothing }
