namespace Sumweave.Game.Presentation;

/// <summary>A second, independent sound-effect player; see <see cref="EffectPlayer{TSelf}"/>.</summary>
public sealed class GameSoundManager2 : EffectPlayer<GameSoundManager2>;
