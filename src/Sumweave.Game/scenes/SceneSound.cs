using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Game.Presentation;
using Sumweave.Game.Presentation.Sounds;

namespace Sumweave.Game.Scenes;

/// <summary>A screen's sound: the looping music, and the effects source with its player.</summary>
public static class SceneSound
{
    /// <summary>Adds both sources and the effects player to <paramref name="host"/>.</summary>
    public static (AudioSource music, AudioSource effects) Add(GameObject host)
    {
        var music = host.AddComponent<AudioSource>();
        music.clip = SoundBank.Music;
        music.loop = true;
        music.playOnAwake = true;
        var effects = host.AddComponent<AudioSource>();
        var player = host.AddComponent<GameSoundManager>();
        player.audioSource = effects;
        SoundBank.Equip(player);
        return (music, effects);
    }
}
