/*
 * Supplies the strings under which SoundLibrary stores and finds its clips. Methods join a group
 * to a name known at run time, while constants hold the fixed keys. SoundLibrary.Get compares them
 * ordinally and throws for a key it lacks. An effect's key also feeds SoundRecipe.Seed, so editing
 * its text changes the seed as well as the lookup.
 */
namespace Assets.Quorvale.Scripts.Audio;

/// <summary>
/// Keys of the sound library. A key is a group and a name ("ItemDrop/Wood"); the clip itself carries only the
/// name ("Wood"), because the effects player finds clips in its lists by that name.
/// </summary>
public static class SoundKeys
{
    /// <summary>
    /// The argument is joined unchecked and case counts: "Wood" gives "ItemDrop/Wood", "wood" a
    /// different key.
    /// </summary>
    public static string ItemDrop(string material) => "ItemDrop/" + material;
    public static string ItemTake(string material) => "ItemTake/" + material;
    public static string ItemConsume(string material) => "ItemConsume/" + material;
    public static string Hit(string kind) => "Hit/" + kind;
    public static string Death(string kind) => "Death/" + kind;
    public static string Battle(string name) => "Battle/" + name;

    /// <summary>
    /// These four keys have no group, so "Gold" and "Fx/Gold" are separate entries.
    /// </summary>
    public const string Gold = "Gold";
    public const string Learn = "Learn";
    public const string CompleteQuest = "CompleteQuest";
    public const string AdReward = "AdReward";
    public const string Defeat = "LevelComplete/Defeat";
    public const string Victory = "LevelComplete/Victory";
    public const string FxGold = "Fx/Gold";
    public const string FxWood = "Fx/Wood";
    public const string Popup = "Ui/Popup";
    public const string PopupImportant = "Ui/PopupImportant";
    public const string Take = "Ui/Take";
    public const string NodeSelect = "Ui/NodeSelect";
    public const string Purchase = "Ui/Purchase";
    public const string Shutter = "Ui/Shutter";
    public const string Coin = "Ui/Coin";
    public const string Equip = "Kit/Equip";
    public const string Use = "Kit/Use";
    public const string Craft = "Kit/Craft";
    public const string Trade = "Kit/Trade";
    public const string NoMoney = "Kit/NoMoney";

    /// <summary>
    /// Music is stored under TrackStyle.Key and streamed with TrackStyle.Seed, not a seed hashed
    /// from this text.
    /// </summary>
    public const string MusicMain1 = "Music/Meadow";
    public const string MusicMain2 = "Music/Roadside";
    public const string MusicMain3 = "Music/Hearth";
    public const string MusicGrind = "Music/Grind";
    public const string MusicBoss = "Music/Boss";
    public const string MusicBox = "Music/Box";
    public const string MusicComics = "Music/Comics";
    public const string MusicBard = "Music/Bard";
    public const string MusicDressUp = "Music/DressUp";
}
