/*
 * Gives the consent state IConsentService exposes; Unknown is zero, so an unassigned field reads
 * as Unknown.
 */
namespace Sumweave.Game.Platform;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }
