using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;

namespace Sumweave.Game.Presentation;

/// <summary>
/// One scene's sound-effect player: one source and the clips of each effect kind, played by number
/// from the scene's buttons. Each concrete player class keeps its own live <see cref="instance"/>.
/// Muting is the source's enabled switch, set by the sound setting.
/// </summary>
public abstract class EffectPlayer<TSelf> : Behaviour where TSelf : EffectPlayer<TSelf>
{
    public enum GamesAudioClipsList
    {
        winSound = 0,
        loseSound = 1,
        click_sound = 2,
        hitSound = 3,
        obstacleHitSound = 4,
        bombSound = 5,
        springSound = 6,
    }

    public static TSelf? instance;

    public AudioClip[] loseSound = [];
    public AudioClip[] winSound = [];
    public AudioClip[] hitSound = [];
    public AudioClip? clickSound;
    public AudioClip? obsHitSound;
    public AudioClip? bombSound;
    public AudioClip? springSound;
    public AudioSource? audioSource;

    protected override void Awake() => SceneInstance.Claim(ref instance, (TSelf)this);

    protected override void OnDestroy() => SceneInstance.Release(ref instance, (TSelf)this);

    /// <summary>Plays effect kind <paramref name="audioType"/> (see <see cref="GamesAudioClipsList"/>); other numbers play nothing.</summary>
    public void PlayaudioCLip(int audioType)
    {
        switch ((GamesAudioClipsList)audioType)
        {
            case GamesAudioClipsList.winSound: Restart(Pick(winSound)); break;
            case GamesAudioClipsList.loseSound: Restart(Pick(loseSound)); break;
            case GamesAudioClipsList.click_sound: Restart(clickSound); break;
            case GamesAudioClipsList.hitSound: Restart(Pick(hitSound)); break;
            case GamesAudioClipsList.obstacleHitSound: IfSilent(obsHitSound); break;
            case GamesAudioClipsList.bombSound: IfSilent(bombSound); break;
            case GamesAudioClipsList.springSound: IfSilent(springSound); break;
        }
    }

    // An empty list has nothing to play.
    static AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[Rand.Range(0, clips.Length)];

    void Restart(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.clip = clip;
        audioSource.loop = false;
        audioSource.Play();
    }

    void IfSilent(AudioClip? clip)
    {
        if (audioSource == null) return;
        audioSource.clip = clip;
        audioSource.loop = false;
        if (!audioSource.isPlaying) audioSource.Play();
    }
}
