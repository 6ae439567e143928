using System.Collections;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// The scene's background music: a shuffled playlist with a one-second cross-fade between pieces, or one looping
/// piece; muffling fades it out (scene changes) and holds the playlist on its piece until unmuffled.
/// </summary>
public sealed class MusicManager : Component
{
    public const float SwitchTime = 1f;

    public List<AudioClip> Music = new();
    public List<AudioClip> GrindMusic = new();
    public AudioSource AudioSource = null!;
    public bool Loop;

    private int _index;
    private bool _muffle;
    private Routine? _playlist;

    public static MusicManager? Instance { get; private set; }

    /// <summary>The player's music volume; 1 while no profile is loaded.</summary>
    public static float Volume => Profile.Instance?.Settings.MusicVolume ?? 1f;

    public bool Muffled => _muffle;

    public int Index => _index;

    public void Muffle()
    {
        _muffle = true;
        Tween.Volume(AudioSource, 0f, SwitchTime);
    }

    public void UnMuffle()
    {
        _muffle = false;
        Tween.Volume(AudioSource, Volume, SwitchTime);
    }

    public void ChangeClip(AudioClip clip)
    {
        // The playlist stops before the fade: its own cross-fade would take the volume over and the change never land.
        StopPlaylist();
        Tween.Volume(AudioSource, 0f, SwitchTime).OnComplete = () =>
        {
            AudioSource.Stop();
            PlayOnce(clip);
            _playlist = StartRoutine(Playlist(clip));
            Tween.Volume(AudioSource, Volume, SwitchTime);
        };
    }

    /// <summary>Stops the running playlist (the story dialog plays its own melody through the source).</summary>
    public void StopPlaylist()
    {
        StopRoutine(_playlist);
        _playlist = null;
    }

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (Music.Count == 0) return;
        Music.Shuffle(0);
        if (Loop)
        {
            AudioSource.Clip = Music[_index];
            AudioSource.Loop = true;
            AudioSource.Play();
        }
        else
        {
            PlayOnce(Music[_index]);
            _playlist = StartRoutine(Playlist(Music[_index]));
        }

        Tween.Volume(AudioSource, 0f, Volume, SwitchTime);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void PlayOnce(AudioClip clip)
    {
        AudioSource.Clip = clip;
        AudioSource.Loop = false;
        AudioSource.Play();
    }

    private IEnumerator Playlist(AudioClip clip)
    {
        while (true)
        {
            yield return Wait.ForSeconds(Math.Max(0f, clip.Length - SwitchTime));
            while (_muffle) yield return null;
            Tween.Volume(AudioSource, 0f, SwitchTime);
            yield return Wait.ForSeconds(SwitchTime);
            _index = (_index + 1) % Music.Count;
            AudioSource.Stop();
            clip = Music[_index];
            PlayOnce(clip);
            Tween.Volume(AudioSource, Volume, SwitchTime);
        }
    }
}
