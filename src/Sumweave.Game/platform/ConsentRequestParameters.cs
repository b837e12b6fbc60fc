/*
 * Bundles the under-age tag and debug settings into the one request that IConsentService.Update
 * takes.
 */
namespace Sumweave.Game.Platform;

public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings ConsentDebugSettings);
