using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// The scene's sound effects by game event, played once each at the player's effects volume. Item sounds follow
/// the item's material (a clip named like the material, else the one named "Unknown"); creature sounds the first
/// entry whose pattern matches the creature id.
/// </summary>
public sealed class SfxManager : Component
{
    public const string UnknownMaterial = "Unknown";

    // Its own generator: a sound must never shift the shared one that seeded picks and rolls follow.
    private readonly EngineRandom _variation = new();

    public List<AudioClip> ItemDrop = new();
    public List<AudioClip> ItemTake = new();
    public List<AudioClip> ItemConsume = new();
    public List<CreatureClip> Hit = new();
    public List<CreatureClip> Death = new();

    /// <summary>Index 0 defeat, index 1 victory.</summary>
    public List<AudioClip> LevelComplete = new();

    public AudioClip? Gold;
    public AudioClip? Learn;
    public AudioClip? CompleteQuest;
    public AudioClip? AdReward;
    public AudioClip? BossMusic;
    public AudioClip? BoxMusic;
    public List<AudioClip> FxClips = new();
    public AudioSource AudioSource = null!;

    public static SfxManager? Instance { get; private set; }

    /// <summary>Fills every clip field from the sound library, as the scenes set them.</summary>
    public void UseLibrary()
    {
        ItemDrop = SoundLibrary.ItemDrop.ToList();
        ItemTake = SoundLibrary.ItemTake.ToList();
        ItemConsume = SoundLibrary.ItemConsume.ToList();
        Hit = SoundLibrary.Hit.ToList();
        Death = SoundLibrary.Death.ToList();
        LevelComplete = SoundLibrary.LevelComplete.ToList();
        Gold = SoundLibrary.Gold;
        Learn = SoundLibrary.Learn;
        CompleteQuest = SoundLibrary.CompleteQuest;
        AdReward = SoundLibrary.AdReward;
        BossMusic = SoundLibrary.BossMusic;
        BoxMusic = SoundLibrary.BoxMusic;
        FxClips = SoundLibrary.FxClips.ToList();
    }

    public void Play(AudioClip? clip) => Play(clip, 1f);

    /// <summary>
    /// Like <see cref="Play(AudioClip?)"/> with the pitch varied a little at random, so hits, deaths and item sounds
    /// heard again and again do not sound mechanical. Jingles keep their pitch.
    /// </summary>
    public void PlayVaried(AudioClip? clip)
    {
        var v = SoundLibrary.PitchVariation;
        Play(clip, _variation.Range(1f - v, 1f + v));
    }

    private void Play(AudioClip? clip, float pitch)
    {
        if (clip == null) return;
        AudioSource.Volume = Profile.Required.Settings.SfxVolume;
        AudioSource.PlayOneShot(clip, 1f, pitch);
    }

    public void OnItemDrop(Item item) => PlayVaried(ByMaterial(ItemDrop, item));

    public void OnItemTake(Item item) => PlayVaried(ByMaterial(ItemTake, item));

    public void OnItemConsume(Item item) => PlayVaried(ByMaterial(ItemConsume, item));

    public void OnHit(string creatureId)
    {
        var clip = ByCreature(Hit, creatureId);
        if (clip != null) PlayVaried(clip);
    }

    public void OnDeath(string? creatureId)
    {
        if (string.IsNullOrEmpty(creatureId)) return;
        var clip = ByCreature(Death, creatureId);
        if (clip != null) PlayVaried(clip);
    }

    public void OnLevelComplete(bool success) => Play(LevelComplete[success ? 1 : 0]);

    public void OnLearn() => Play(Learn);

    public void OnCompleteQuest() => Play(CompleteQuest);

    public void OnAdReward() => Play(AdReward);

    /// <summary>The clip of <see cref="FxClips"/> with that name ("Gold", "Wood"), or null.</summary>
    public AudioClip? Fx(string name) => FxClips.FirstOrDefault(c => c.Name == name);

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static AudioClip ByMaterial(List<AudioClip> clips, Item item)
    {
        var material = item.Params.Material.ToString();
        return Single(clips, material) ?? Single(clips, UnknownMaterial)
            ?? throw new InvalidOperationException($"No sound for the material {material} and none named {UnknownMaterial}.");
    }

    private static AudioClip? Single(List<AudioClip> clips, string name)
    {
        AudioClip? found = null;
        foreach (var clip in clips)
        {
            if (clip.Name != name) continue;
            if (found != null) throw new InvalidOperationException($"Two sounds are named {name}.");
            found = clip;
        }

        return found;
    }

    private static AudioClip? ByCreature(List<CreatureClip> clips, string creatureId)
    {
        foreach (var entry in clips)
        {
            if (Regex.IsMatch(creatureId, entry.CreatureId)) return entry.Clip;
        }

        return null;
    }
}
