namespace Sumweave.Game.Presentation;

/// <summary>The sound-effect player of a scene; see <see cref="EffectPlayer{TSelf}"/>.</summary>
public sealed class GameSoundManager : EffectPlayer<GameSoundManager>;
